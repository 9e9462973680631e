using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The rate popup: the player picks one to five stars and submits, which records that the game
/// was rated. Submit stays greyed out until a star is picked. No store page is opened.
/// </summary>
public sealed class PopupRate : Component
{
    static readonly Color SubmitDisabled = new(0.55f, 0.55f, 0.55f, 1);

    public Button btSubmit = null!;
    /// <summary>The star buttons, index 0 = one star.</summary>
    public Button[] listRateButtons = [];
    public Sprite ratedStar = null!;
    public Sprite defaultStar = null!;
    /// <summary>The chosen star's index.</summary>
    public int star;
    public AnimationPopup animationPopup = null!;

    protected override void OnEnable()
    {
        SetSubmitClickable(false);
        UpdateRateButtons(-1);
    }

    public void OnRateTapped(int index)
    {
        star = index;
        UpdateRateButtons(index);
        SetSubmitClickable(true);
    }

    /// <summary>Fills the stars up to index and empties the rest.</summary>
    public void UpdateRateButtons(int index)
    {
        for (int i = 0; i < listRateButtons.Length; i++)
            listRateButtons[i].GetComponent<Image>()!.Sprite = i <= index ? ratedStar : defaultStar;
    }

    public void Submit()
    {
        UserData.isRated = true;
        ActionClose();
    }

    public void BtClose() => ActionClose();

    public void ActionClose() => animationPopup.OnHide();

    void SetSubmitClickable(bool clickable)
    {
        btSubmit.Interactable = clickable;
        if (btSubmit.GetComponent<Image>() is { } image)
            image.Color = clickable ? Color.White : SubmitDisabled;
    }
}
