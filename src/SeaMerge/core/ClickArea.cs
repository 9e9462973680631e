using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The player's hand in the tank: holds the next fish in the claw, follows the pointer (or the
/// arrow keys), drops on release, makes the next fish, and handles the merges of the player's tank.
/// </summary>
public sealed class ClickArea : Component
{
    /// <summary>The largest fish that play from an empty tank puts in the claw.</summary>
    public const int LargestDroppedLevel = MergeHand.MaxWidenedCandidates - 1;
    const float NarrowClawY = 5f;
    const float NarrowHangY = 4.33f;
    const float KeyboardSpeed = 6f;
    // Far below a pixel: exact physics balances perfectly aligned circles in a tower that never topples.
    const float DropJitter = 0.002f;

    public static ClickArea? instance;

    public bool isModePk;
    public SelectBall selectBall = null!;
    public PoolFX poolFX = null!;
    public PoolFxPoint poolFxPoint = null!;
    public ComboController comboController = null!;
    public ConfigPercentCreateBall configPercentCreateBall = null!;
    public ViewNextBall viewNextBall = null!;
    public Transform carb = null!;
    public Transform aimLine = null!;
    public Transform posCreateBall = null!;
    public Transform limitPosBallLeft = null!;
    public Transform limitPosBallRight = null!;
    /// <summary>The lowest hanging height at which the largest held fish clears the zones below (scene).</summary>
    public float minHangY = float.MinValue;
    public Sprite[] spriteBalls = [];
    public float valueScaleBall = 1;
    public Prefab? bombTemplate;
    public Transform parentBomb = null!;
    /// <summary>The pressable region over the tank; hidden by boosters that take the input.</summary>
    public GameObject dropArea = null!;
    public bool gameOver;
    public int layerBall = Ball.PlayerLayer;
    public int[] listPoints = FishLevels.NewPointsTable();
    public int indexBallSelected;
    public int currentIndexBall;
    public Transform? ballSelectEd;
    public BallBase? ball;
    public Camera? cam;
    public Vector2 posLastBall;
    public bool dontClick;
    public int maxIndexPercentCreate = 1;
    /// <summary>Fish released so far in this scene; the classic mode saves the board when it grows.</summary>
    public int countDrop;

    /// <summary>A fish left the claw, whichever way the player let it go.</summary>
    public event Action? Dropped;

    /// <summary>A merge of this tank made a fish of the level given.</summary>
    public event Action<int>? Merged;

    const float PreviewDelay = 0.1f;
    const float NextFishDelay = 0.25f;

    protected override void Awake()
    {
        instance = this;
        cam = Camera.Main;
        InitPosCarb();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start() => SelectBallStart();

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Tall screens hang the claw lower, but never so low that a held fish reaches into the zones.</summary>
    void InitPosCarb()
    {
        if (isModePk || SeamlessData.instance is not { } session || !session.ScaleUI())
            return;
        float raise = MathF.Max(0, minHangY - NarrowHangY);
        carb.Position = new Vector3(carb.Position.X, NarrowClawY + raise, 0);
        posCreateBall.Position = new Vector3(posCreateBall.Position.X, NarrowHangY + raise, 0);
    }

    // ---- input --------------------------------------------------------------------------

    /// <summary>A press, and every drag while pressed, on the drop area.</summary>
    public void OnPressOrDrag(Vector2 screenPosition)
    {
        if (dontClick || gameOver || ballSelectEd is null)
            return;
        SetPosBall(screenPosition);
        SetPosAimLine();
        SetPosCarb(ballSelectEd.Position.X);
    }

    /// <summary>A release: the drop follows a moment later, and a second release replaces the first.</summary>
    public void OnRelease()
    {
        CancelInvoke(nameof(DelayMouseUp));
        Invoke(nameof(DelayMouseUp), 0.01f);
    }

    protected override void Update()
    {
        if (dontClick || gameOver || ballSelectEd is null || ball is null)
            return;
        float direction = (Input.GetKey(Key.Left) || Input.GetKey(Key.A) ? -1 : 0) + (Input.GetKey(Key.Right) || Input.GetKey(Key.D) ? 1 : 0);
        if (direction != 0)
        {
            var target = new Vector2(ballSelectEd.Position.X + direction * KeyboardSpeed * Time.DeltaTime, posCreateBall.Position.Y);
            ball.SetPosBall(target, limitPosBallLeft.Position.X, limitPosBallRight.Position.X);
            SetPosAimLine();
            SetPosCarb(ballSelectEd.Position.X);
        }
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter))
            OnRelease();
    }

    // ---- placing the held fish -----------------------------------------------------------

    public void SetPosBallStart()
    {
        if (ballSelectEd is null || ball is null)
            return;
        ball.SetPosBall(new Vector2(posCreateBall.Position.X, posCreateBall.Position.Y), limitPosBallLeft.Position.X, limitPosBallRight.Position.X);
    }

    void SetPosBall(Vector2 screenPosition)
    {
        if (ballSelectEd is null || ball is null || cam is null)
            return;
        var world = cam.ScreenToWorldPoint(screenPosition);
        ball.SetPosBall(new Vector2(world.X, posCreateBall.Position.Y), limitPosBallLeft.Position.X, limitPosBallRight.Position.X);
    }

    public void SetPosAimLine()
    {
        if (ballSelectEd is null)
            return;
        aimLine.Position = new Vector3(ballSelectEd.Position.X, aimLine.Position.Y, 0);
    }

    /// <summary>The claw follows the held object, kept inside the walls by that object's half width.</summary>
    public void SetPosCarb(float newPosX)
    {
        if (ballSelectEd is null || ball is null)
            return;
        float x = MathF.Min(MathF.Max(newPosX, ball.GetLimitPosLeft(limitPosBallLeft.Position.X)), ball.GetLimitPosRight(limitPosBallRight.Position.X));
        carb.Position = new Vector3(x, carb.Position.Y, 0);
    }

    // ---- making and dropping fish ---------------------------------------------------------

    public void SelectBallStart()
    {
        ballSelectEd = SelectedBall(Flat(posCreateBall.Position), 0);
        UpdateImgNextBall();
        SetPosBallStart();
        SetPosAimLine();
        if (ballSelectEd is not null)
            SetPosCarb(ballSelectEd.Position.X);
    }

    Transform? SelectedBall(Vector2 posCreate, int indexBall)
    {
        var fish = selectBall.GetBall(posCreate, indexBall, valueScaleBall, layerBall);
        ball = fish.GetComponent<BallBase>();
        ball!.SetData(indexBall);
        ball.HangInClaw();
        return gameOver ? null : fish;
    }

    public void DelayMouseUp()
    {
        if (dontClick || gameOver || ballSelectEd is null)
            return;
        posLastBall = Flat(ballSelectEd.Position);
        FallBall();
    }

    void FallBall()
    {
        var at = ball!._transform.Position;
        ball.SetPosBall(new Vector2(at.X + Rand.Range(-DropJitter, DropJitter), at.Y), limitPosBallLeft.Position.X, limitPosBallRight.Position.X);
        ball.EnablePhysic();
        ball.ActiveRb(false);
        ballSelectEd = null;
        countDrop++;
        SoundController.instance?.PlaySoundDropBall();
        Dropped?.Invoke();
        // The aim line stays under the claw, which keeps its place until the next fish comes.
        if (!gameOver)
            Invoke(nameof(ShowNextInPreview), PreviewDelay);
    }

    // Two delayed actions rather than a sequence: a drop comes every second or so, and a sequence is
    // garbage each time.
    void ShowNextInPreview()
    {
        currentIndexBall = indexBallSelected;
        indexBallSelected = SelectIndexBall();
        UpdateImgNextBall();
        Invoke(nameof(PutNextInClaw), NextFishDelay);
    }

    void PutNextInClaw()
    {
        // A bomb put in the claw meanwhile takes the place of this fish.
        if (gameOver || ballSelectEd is not null)
            return;
        ballSelectEd = SelectedBall(posLastBall, currentIndexBall);
        // A bigger fish than the last one would stand in the wall; placed while it has its full size.
        ball!.SetPosBall(posLastBall, limitPosBallLeft.Position.X, limitPosBallRight.Position.X);
        SetPosCarb(posLastBall.X);
        SetPosAimLine();
        ball.ZoomStart(null, valueScaleBall);
    }

    void UpdateImgNextBall()
    {
        if (indexBallSelected < spriteBalls.Length)
            viewNextBall.ShowNewBall(spriteBalls[indexBallSelected]);
    }

    /// <summary>The next fish's level, drawn from the widening candidates.</summary>
    public int SelectIndexBall() => configPercentCreateBall.SelectIndexBall(maxIndexPercentCreate);

    // ---- merging --------------------------------------------------------------------------

    /// <summary>Two fish of level idBall met at posCreate (both are back in the pool): the next level appears there.</summary>
    public void MergeBall(Vector2 posCreate, int idBall)
    {
        if (gameOver)
            return;
        int n = FishLevels.Next(idBall);
        new MergeHand(this, selectBall, poolFX, valueScaleBall, layerBall, EventID.UpdatePoint)
            .MergeBall(posCreate, n, listPoints[idBall], ref maxIndexPercentCreate);
        RewardMerge(posCreate, idBall, n);
        Merged?.Invoke(n);
    }

    /// <summary>What only the player gets for a merge: the points picture, the combo, and the quest and achievement reports.</summary>
    void RewardMerge(Vector2 posCreate, int idBall, int n)
    {
        poolFxPoint.Spawn(idBall, posCreate, valueScaleBall);
        comboController.ShowCombo();
        SeamlessData.mergeFirstBallComplete = true;
        UpdateQuest(n);
        UpdateAchievement(n);
    }

    static void UpdateQuest(int level)
    {
        var session = SeamlessData.instance;
        if (session is null || level != session.configDailyQuest.levelFish)
            return;
        UserData.mergeFishQuest += 1;
        session.UpDateProcessQuest(NameQuest.mergeFish, UserData.mergeFishQuest);
    }

    static void UpdateAchievement(int level)
    {
        var session = SeamlessData.instance;
        switch (level)
        {
            case FishLevels.Shark:
                UserData.countMergeSharks += 1;
                session?.UpDateProcessAchievement(NameAchievement.kingSharks);
                break;
            case FishLevels.Dolphin:
                UserData.countMergeDolphines += 1;
                session?.UpDateProcessAchievement(NameAchievement.kingDolphines);
                break;
            case FishLevels.Whale:
                UserData.countMergeWhales += 1;
                session?.UpDateProcessAchievement(NameAchievement.kingWhales);
                break;
        }
    }

    // ---- states set by the mode and the boosters --------------------------------------------

    public void SetStatusGameOver()
    {
        gameOver = true;
        carb.GameObject.SetActive(false);
        ballSelectEd?.GameObject.SetActive(false);
        aimLine.GameObject.SetActive(false);
    }

    /// <summary>Play again after a loss: a level-0 fish at the centre, or the bomb the claw held, back in it.</summary>
    public void ContinuePlay()
    {
        gameOver = false;
        carb.GameObject.SetActive(true);
        aimLine.GameObject.SetActive(true);
        if (HoldsBomb)
            GiveBombBack();
        else
            SelectBallStart();
    }

    /// <summary>The held bomb was hidden and frozen with the board; it hangs in the claw again, its fuse unlit.</summary>
    void GiveBombBack()
    {
        ballSelectEd!.GameObject.SetActive(true);
        ball!.EnablePhysic();
        ball.SetData(0);
        SetPosBallStart();
        SetPosAimLine();
        SetPosCarb(ballSelectEd.Position.X);
    }

    public void SetStatusClick(bool status) => dontClick = !status;

    public void SetStatusActive(bool status)
    {
        dropArea.SetActive(status);
        if (status)
            dontClick = false;
    }

    public void DisablePhysicBallSelected()
    {
        if (ballSelectEd is not null)
            ball?.DeActiveRb();
    }

    public void EnablePhysicBallSelected()
    {
        if (ballSelectEd is not null)
            ball?.HangInClaw();
    }

    /// <summary>A bomb hangs in the claw: another bomb booster would have nothing to do.</summary>
    public bool HoldsBomb => ballSelectEd is not null && ball is Bomb;

    /// <summary>
    /// Puts a bomb in the claw in place of the held fish. Refused (false, nothing changed) while a
    /// bomb already hangs there, once the game is lost, or without a bomb template. Between two
    /// fish the bomb takes the claw and the fish on its way is not made.
    /// </summary>
    public bool SwitchBallToBomb()
    {
        if (HoldsBomb || gameOver)
            return false;
        // Made first, so a claw without a bomb keeps its fish.
        var bomb = GetBomb();
        if (bomb is null)
            return false;
        if (ballSelectEd is not null)
            PoolManager.instance?.Despawn(ballSelectEd.GameObject);
        ballSelectEd = bomb.Transform;
        ball = bomb.GetComponent<BallBase>();
        SetPosBallStart();
        SetPosAimLine();
        SetPosCarb(ballSelectEd.Position.X);
        return true;
    }

    GameObject? GetBomb()
    {
        if (bombTemplate is null)
            return null;
        var bomb = bombTemplate.Instantiate(new Vector3(carb.Position.X, posCreateBall.Position.Y, 0), 0, parentBomb);
        bomb.Transform.LocalScale = new Vector3(valueScaleBall, valueScaleBall, 0);
        var body = bomb.GetComponent<BallBase>()!;
        body.SetData(0);
        body.HangInClaw();
        return bomb;
    }

    /// <summary>A fish hit by a bomb blast: flash, points picture and points, no sound and no combo.</summary>
    public void ActionAddPointBomb(int idBall, Vector2 posBall)
    {
        poolFX.Spawn(posBall, 1);
        poolFxPoint.Spawn(idBall, posBall, 1);
        this.PostEvent(EventID.UpdatePoint, BoxedPoints.Of(listPoints[idBall]));
    }
}
