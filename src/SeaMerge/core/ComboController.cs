using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Quick successive merges of the player raise a combo from step 2 to 7, each with its picture.</summary>
public sealed class ComboController : Component
{
    public const int TopStep = 7;

    /// <summary>One entry per step 2..7, each with several copies of its picture.</summary>
    public TypeCombo[] CollectionCombo = [];
    /// <summary>For each step 2..7, how high its picture rises.</summary>
    public Transform[] posEnd = [];
    public float combo_expiration_time = 0.5f;
    public int countCombo;
    public float lastTimeMerge;

    protected override void Awake() =>
        combo_expiration_time = GameServiceController.instance.gameConfig.remoteConfig.combo_expiration_time;

    public void ShowCombo()
    {
        float now = Time.GameTime;
        countCombo = now - lastTimeMerge > combo_expiration_time ? 1 : Math.Min(countCombo + 1, TopStep);
        lastTimeMerge = now;
        if (countCombo < 2)
            return;
        var picture = FreePicture(CollectionCombo[countCombo - 2]);
        if (countCombo == TopStep)
        {
            UserData.getUltimateCombo += 1;
            SeamlessData.instance?.UpDateProcessQuest(NameQuest.getUltimateCombo, UserData.getUltimateCombo);
        }
        if (picture is null)
        {
            Log.Info("ImgCombo NULL");
            return;
        }
        // Every picture rises along the same track, so an older one still on its way would be
        // printed under the new one: it is hidden, while it still counts as in use until its fade ends.
        foreach (var step in CollectionCombo)
        {
            foreach (var shown in step.combo)
            {
                if (shown.GameObject.ActiveSelf)
                    shown.sprite.Enabled = false;
            }
        }
        picture.Zoom(0.25f, 1.25f, posEnd[countCombo - 2]);
    }

    static ImgCombo? FreePicture(TypeCombo step)
    {
        ImgCombo? free = null;
        foreach (var picture in step.combo)
        {
            if (!picture.GameObject.ActiveSelf)
                free = picture;
        }
        return free;
    }
}

/// <summary>The copies of one combo step's picture.</summary>
public sealed class TypeCombo
{
    public ImgCombo[] combo = [];
}
