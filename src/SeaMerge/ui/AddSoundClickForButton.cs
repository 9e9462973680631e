using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Gives the button on its object the click sound.</summary>
public sealed class AddSoundClickForButton : Component
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            SoundController.instance?.AddSoundForButton(button);
    }
}
