using System.Collections;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The bot's hand in its own tank: it holds a fish in its claw, looks for a released fish of the
/// same level with a short ray from a probe that sweeps or travels along the top of the tank,
/// drops over it when found and at a random slot when not, makes its next fish, and handles the
/// merges of its tank, which score for the bot only.
/// </summary>
public sealed class BotController : Component
{
    /// <summary>The probe's ray starts this far under the probe and reaches this far, in an unscaled tank.</summary>
    public const float RayOffset = 0.45f;
    public const float LaserSweepTime = 0.1f;
    public const float DropDelay = 0.15f;
    public const float FirstDropDelay = 0.5f;

    public static BotController? instance;

    public ModePkController? controller;
    public SelectBall selectBall = null!;
    public PoolFX poolFX = null!;
    public ConfigPercentCreateBall configPercentCreateBall = null!;
    public ConfigDifficult configDifficult = null!;
    public Transform carb = null!;
    public Transform aimLine = null!;
    public Transform posCreateBall = null!;
    public Transform laserFindBall = null!;
    public Transform limitPosBallLeft = null!;
    public Transform limitPosBallRight = null!;
    public Transform[] listPosMovement = [];
    public int layerMaskBall = 1 << Ball.BotLayer;
    public float valueScaleBall = 1;

    public bool stopPLay;
    public bool runGame = true;
    public int layerBall = Ball.BotLayer;
    public int[] listPoints = FishLevels.NewPointsTable();
    public int[] difficult = [];
    public int maxIndexPercentCreate = 1;
    public int indexBallSelected;
    public int currentIndexBall;
    public Transform? ballSelectEd;
    public Ball? ball;
    public Vector2 posAimLineDefault;
    public Vector2 posLastBall;
    public int oldIndexPosBall;
    public float unitTimeMove = 0.45f;
    public float timeBallMoveTo;
    public float distanceSearchBall = 3;
    /// <summary>A search or its drop is under way: a resume then starts no second one.</summary>
    public bool searching;

    static readonly WaitSeconds PreviewDelay = Wait.Seconds(0.15f);
    static readonly WaitSeconds NextFishDelay = Wait.Seconds(0.45f);
    Action afterGrowIn = null!;

    protected override void Awake()
    {
        instance = this;
        posAimLineDefault = Flat(aimLine.Position);
        afterGrowIn = AfterGrowIn;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        var rows = configDifficult.percentPhases;
        difficult = rows[Rand.Range(0, rows.Length)].percentCreate;
        Hold(Flat(posCreateBall.Position), SelectIndexBall());
        searching = true;
        Invoke(nameof(DropRandom), FirstDropDelay, DropRandom);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The next fish's level, drawn from the widening candidates.</summary>
    public int SelectIndexBall() => configPercentCreateBall.SelectIndexBall(maxIndexPercentCreate);

    void Hold(Vector2 position, int level)
    {
        ballSelectEd = selectBall.GetBall(position, level, valueScaleBall, layerBall);
        ball = ballSelectEd.GetComponent<Ball>()!;
        ball.SetData(level);
        ball.SetPosBall(position, limitPosBallLeft.Position.X, limitPosBallRight.Position.X);
        FollowHeldFish();
    }

    void FollowHeldFish()
    {
        if (ballSelectEd is null)
            return;
        float x = ballSelectEd.Position.X;
        aimLine.Position = new Vector3(x, aimLine.Position.Y, 0);
        carb.Position = new Vector3(x, carb.Position.Y, 0);
    }

    // ---- deciding and searching --------------------------------------------------------------

    /// <summary>Draws the search style of this turn: entry 0 of the row is the move search, any other the laser.</summary>
    public void SelectAction()
    {
        if (!runGame || stopPLay)
            return;
        searching = true;
        if (WeightedChoice.ChooseRandom(difficult, Rand.Value) == 0)
            MoveSearch(Rand.Range(0, 2) == 1);
        else
            LaserSearch();
    }

    /// <summary>The probe sweeps from the first slot to the last; a match drops there, a miss drops at random.</summary>
    public void LaserSearch()
    {
        if (stopPLay || ballSelectEd is null)
            return;
        var first = listPosMovement[0].Position;
        laserFindBall.Position = new Vector3(first.X, laserFindBall.Position.Y, 0);
        Tweens.MoveX(laserFindBall, listPosMovement[^1].Position.X, LaserSweepTime).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                if (stopPLay || !CheckSearchBall())
                    return;
                Tweens.Kill(laserFindBall);
                ball!.SetPosBall(Flat(laserFindBall.Position), limitPosBallLeft.Position.X, limitPosBallRight.Position.X);
                FollowHeldFish();
                Invoke(nameof(DropBall), DropDelay, DropBall);
            })
            .OnComplete(() =>
            {
                if (!stopPLay)
                    DropRandom();
            });
    }

    /// <summary>The held fish travels to the last slot (right) or the first, the probe above it; a match drops there.</summary>
    public void MoveSearch(bool right)
    {
        if (stopPLay || ballSelectEd is null)
            return;
        int target = right ? listPosMovement.Length - 1 : 0;
        float duration = Math.Abs(oldIndexPosBall - target) * (unitTimeMove - (right ? 0.05f : 0.2f));
        oldIndexPosBall = target;
        bool found = false;
        var held = ball!;
        held.MoveToNewPos(Flat(listPosMovement[target].Position), duration,
            () =>
            {
                if (stopPLay || found)
                    return;
                FollowHeldFish();
                laserFindBall.Position = new Vector3(held._transform.Position.X, laserFindBall.Position.Y, 0);
                if (!CheckSearchBall())
                    return;
                found = true;
                held.StopMovement();
                Invoke(nameof(DropBall), DropDelay, DropBall);
            },
            () =>
            {
                if (stopPLay || found)
                    return;
                if (Rand.Range(0, 2) == 1)
                    MoveDropRandom();
                else
                    Invoke(nameof(DropBall), DropDelay, DropBall);
            });
    }

    /// <summary>The ray under the probe meets a released fish of the held level first.</summary>
    public bool CheckSearchBall()
    {
        if (ball is null)
            return false;
        var probe = laserFindBall.Position;
        var origin = new Vector2(probe.X, probe.Y - RayOffset * valueScaleBall);
        var hit = Physics2D.Raycast(origin, -Vector2.UnitY, distanceSearchBall * valueScaleBall, layerMaskBall);
        return hit.Collider?.GetComponent<Ball>() is { } found && found.isFall && found.idBall == ball.idBall;
    }

    // ---- dropping -----------------------------------------------------------------------------

    /// <summary>To a random slot at once, then the drop.</summary>
    public void DropRandom()
    {
        if (stopPLay || ball is null)
            return;
        var slot = SelectRandomPos();
        ball.SetPosBall(slot, limitPosBallLeft.Position.X, limitPosBallRight.Position.X);
        FollowHeldFish();
        Invoke(nameof(DropBall), DropDelay, DropBall);
    }

    /// <summary>Travels to a random slot, then drops.</summary>
    public void MoveDropRandom()
    {
        if (stopPLay || ball is null)
            return;
        var slot = SelectRandomPos();
        ball.MoveToNewPos(slot, timeBallMoveTo,
            () =>
            {
                if (!stopPLay)
                    FollowHeldFish();
            },
            () => Invoke(nameof(DropBall), DropDelay, DropBall));
    }

    /// <summary>A slot other than the one last used; the travel time is set from the distance.</summary>
    public Vector2 SelectRandomPos()
    {
        int index = Rand.Range(0, listPosMovement.Length);
        while (index == oldIndexPosBall)
            index = Rand.Range(0, listPosMovement.Length);
        timeBallMoveTo = Math.Abs(oldIndexPosBall - index) * unitTimeMove;
        oldIndexPosBall = index;
        return Flat(listPosMovement[index].Position);
    }

    public void DropBall()
    {
        if (stopPLay || ballSelectEd is null || ball is null)
            return;
        posLastBall = Flat(ballSelectEd.Position);
        ball.ActiveRb(false);
        ballSelectEd = null;
        ball = null;
        searching = false;
        SoundController.instance?.PlaySoundDropBall();
        aimLine.Position = new Vector3(posAimLineDefault, 0);
        if (!stopPLay)
            StartSequence(AutoShowBall());
    }

    IEnumerator AutoShowBall()
    {
        yield return PreviewDelay;
        currentIndexBall = indexBallSelected;
        indexBallSelected = SelectIndexBall();
        yield return NextFishDelay;
        // A duel over meanwhile: no fish is made to hover in a claw that is gone.
        if (stopPLay)
            yield break;
        Hold(posLastBall, currentIndexBall);
        carb.Position = new Vector3(posLastBall.X, carb.Position.Y, 0);
        ball!.ZoomStart(afterGrowIn, valueScaleBall);
    }

    void AfterGrowIn()
    {
        if (ballSelectEd is not null)
            aimLine.Position = new Vector3(ballSelectEd.Position.X, aimLine.Position.Y, 0);
        Invoke(nameof(SelectAction), Rand.Range(0.25f, 1.5f), SelectAction);
    }

    // ---- merging ----------------------------------------------------------------------------

    /// <summary>Two bot fish of level idBall met at posCreate: the next level (at most the dolphin) appears there, for the bot.</summary>
    public void MergeBall(Vector2 posCreate, int idBall)
    {
        if (stopPLay)
            return;
        int next = Math.Min(idBall + 1, FishLevels.Dolphin);
        new MergeHand(this, selectBall, poolFX, valueScaleBall, layerBall, EventID.UpdatePointBot)
            .MergeBall(posCreate, next, listPoints[idBall], ref maxIndexPercentCreate);
    }

    // ---- states set by the duel ----------------------------------------------------------------

    public void SetStatusStop()
    {
        stopPLay = true;
        carb.GameObject.SetActive(false);
        ballSelectEd?.GameObject.SetActive(false);
        aimLine.GameObject.SetActive(false);
    }

    /// <summary>Pause or resume; a resume decides at once, unless a search is already under way.</summary>
    public void SetStatusPlay(bool status)
    {
        runGame = status;
        if (!status || searching || ballSelectEd is null)
            return;
        CancelInvoke(nameof(SelectAction));
        SelectAction();
    }
}
