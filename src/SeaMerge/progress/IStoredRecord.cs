namespace SeaMerge;

/// <summary>A record stored as JSON under one key.</summary>
internal interface IStoredRecord
{
    /// <summary>
    /// Puts back what a hand-edited text may have nulled out (a record, a list, a text), so that
    /// readers never meet a null where the record always holds a value.
    /// </summary>
    void Repair();
}
