namespace SeaMerge;

/// <summary>The sidebar reward's progress, stored under "Sidebar"; it only moves forward.</summary>
public enum SidebarState
{
    /// <summary>Not yet entered from the sidebar.</summary>
    None = 0,
    /// <summary>Entered from the sidebar; the reward is waiting.</summary>
    CanGet = 1,
    /// <summary>The reward is taken.</summary>
    Finish = 2,
}
