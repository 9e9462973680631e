namespace Plimo;

/// <summary>
/// The handle of a WeChat game-club button. Channels without the button hand out this stand-by
/// handle, whose operations do nothing, so callers need no null checks.
/// </summary>
public class WXGameClubButton
{
    public virtual void Show() { }

    public virtual void Hide() { }

    public virtual void Destroy() { }

    public virtual void SetShareStyle(string title, string imageUrl, string imageUrlId) { }
}
