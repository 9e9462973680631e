using System.Collections;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Every fish of the scene, made ahead in one list per level and reused. Because it knows every
/// fish, it also runs the whole-board operations: freezing at game over, clearing the small fish
/// for a continue, the random faces, the random destroy, and collecting the board for saving.
/// </summary>
public sealed class PoolManager : Component
{
    public const int InitialCountPerLevel = 20;
    const int FirstFaceCycleSpawn = 19;
    // The small fish are too busy to blink.
    const int LowestBlinkingLevel = 3;

    public static PoolManager? instance;

    /// <summary>The fish template of each level, index = level.</summary>
    public Prefab[] ballTemplates = [];
    public PoolFX poolFX = null!;
    public List<Transform> parentBall = new();
    public List<BallLevel> collectionBalls = new();
    public Transform parentBomb = null!;
    public int[] listPoints = FishLevels.NewPointsTable();
    public int countSpawnBall;
    public bool firstTimeChangeEmotionBall = true;

    readonly List<Ball> scratch = new();
    static BallFilter Shown => new();
    static BallFilter Released => new() { State = BallState.Released };
    static BallFilter SmallShown => new() { Highest = FishLevels.TopSmall };
    static BallFilter Blinking => new() { Lowest = LowestBlinkingLevel };
    static BallFilter Everything => new() { State = BallState.All };
    static BallFilter PlayerShown => new() { Side = BallSide.Player };
    static BallFilter BotShown => new() { Side = BallSide.Bot };
    static readonly WaitSeconds SmallFishStep = Wait.Seconds(0.05f);
    static readonly WaitSeconds DestroyPause = Wait.Seconds(1f);
    static readonly WaitSeconds DestroyStep = Wait.Seconds(0.15f);

    protected override void Start()
    {
        instance = this;
        CreatePool(InitialCountPerLevel);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    void CreatePool(int count)
    {
        foreach (var template in ballTemplates)
        {
            var parent = new GameObject("Pool " + template.Name, Transform).Transform;
            parentBall.Add(parent);
            var level = new BallLevel();
            collectionBalls.Add(level);
            for (int i = 0; i < count; i++)
            {
                var fish = template.Instantiate(parent.Position, 0, parent);
                fish.SetActive(false);
                level.balls.Add(fish);
            }
        }
    }

    /// <summary>Takes a free fish of that level (the last free one in list order), places and shows it.</summary>
    public GameObject Spawn(int idBall, Vector2 posCreate)
    {
        var balls = collectionBalls[idBall].balls;
        GameObject? fish = null;
        for (int i = 0; i < balls.Count; i++)
        {
            if (!balls[i].IsDestroyed && !balls[i].ActiveSelf)
                fish = balls[i];
        }
        if (fish is null)
        {
            var parent = parentBall[idBall];
            fish = ballTemplates[idBall].Instantiate(parent.Position, 0, parent);
            fish.SetActive(false);
            balls.Add(fish);
            fish.GetComponent<BallBase>()!.DeActiveRb();
        }
        fish.Transform.Position = new Vector3(posCreate, 0);
        fish.SetActive(true);
        if (fish.GetComponent<Ball>() is { } ball)
            ball.spawnSerial++;
        countSpawnBall++;
        if (countSpawnBall >= FirstFaceCycleSpawn && firstTimeChangeEmotionBall)
        {
            firstTimeChangeEmotionBall = false;
            ChangeEmotionRandom();
        }
        return fish;
    }

    /// <summary>Back to the pool: frozen, unrotated, hidden; colour, scale, face lock and timers stay.</summary>
    public void Despawn(GameObject obj)
    {
        obj.GetComponent<BallBase>()?.DeActiveRb();
        obj.Transform.Rotation = 0;
        obj.SetActive(false);
    }

    /// <summary>The pool's fish that the filter takes, lowest level first, within a level in list order.</summary>
    public BallWalk Walk(BallFilter filter) => new(collectionBalls, filter);

    public bool CheckShowPopupContinuePlay()
    {
        var small = Walk(SmallShown);
        return small.MoveNext();
    }

    public void RemoveAllSmallBall(Action? callBack) => StartSequence(RemoveSmallBalls(callBack));

    IEnumerator RemoveSmallBalls(Action? callBack)
    {
        var small = new List<Ball>();
        foreach (var ball in Walk(SmallShown))
            small.Add(ball);
        if (small.Count > 0)
        {
            foreach (var ball in small)
            {
                yield return SmallFishStep;
                FlashAt(ball);
                Despawn(ball.GameObject);
                SoundController.instance?.PlaySoundMergeBall();
            }
            foreach (var ball in Walk(Shown))
                ball.ReturnRb();
            callBack?.Invoke();
        }
        ActiveAllBomb();
    }

    void FlashAt(Ball ball)
    {
        var p = ball._transform.Position;
        poolFX.Spawn(new Vector2(p.X, p.Y), ball._transform.LocalScale.X);
    }

    public void ShakeAllBall()
    {
        foreach (var bomb in GetAllBomb())
            FreezeAndShake(bomb.GetComponent<BallBase>()!);
        ShakeTank(Everything);
    }

    public void ShakeBallPlayer() => ShakeTank(PlayerShown);

    public void ShakeBallBot() => ShakeTank(BotShown);

    void ShakeTank(BallFilter filter)
    {
        foreach (var ball in Walk(filter))
            FreezeAndShake(ball);
    }

    static void FreezeAndShake(BallBase body)
    {
        body.DeActiveRb();
        body.Shake();
    }

    public List<GameObject> GetAllBomb()
    {
        var bombs = new List<GameObject>();
        if (parentBomb is null)
            return bombs;
        for (int i = 0; i < parentBomb.ChildCount; i++)
            bombs.Add(parentBomb.GetChild(i).GameObject);
        return bombs;
    }

    /// <summary>After a continue: every bomb on the board falls again and its fuse burns anew; the one the claw holds waits to be dropped.</summary>
    public void ActiveAllBomb()
    {
        foreach (var bomb in GetAllBomb())
        {
            if (ClickArea.instance is { } claw && claw.ballSelectEd == bomb.Transform)
                continue;
            var body = bomb.GetComponent<BallBase>()!;
            body.ReturnRb();
            (body as IRestartableCountdown)?.RestartCountdown();
        }
    }

    public void ChangeEmotionAllBall(int indexEmotion)
    {
        if (indexEmotion == (int)TypeEmotionBall.scared)
            CancelInvoke(nameof(ChangeEmotionRandom));
        else
            ChangeEmotionRandom();
        foreach (var ball in Walk(Shown))
            ball.SetEmotionDead(indexEmotion);
    }

    /// <summary>One step of the random blinks of resting fish, then the next step is scheduled.</summary>
    public void ChangeEmotionRandom()
    {
        scratch.Clear();
        foreach (var ball in Walk(Blinking))
            scratch.Add(ball);
        if (scratch.Count >= 8)
        {
            int n = RandomInt(3, 6);
            for (int i = 0; i <= n; i++)
                scratch[RandomInt(0, scratch.Count)].ChangeEmotion();
        }
        scratch.Clear();
        Invoke(nameof(ChangeEmotionRandom), RandomInt(5, 13));
    }

    public int RandomInt(int min, int max) => Rand.Range(min, max);

    public void RandomDestroy() => StartSequence(RandomDestroySequence());

    IEnumerator RandomDestroySequence()
    {
        var released = GetAllBallActive();
        if (released.Count == 0)
            yield break;
        int limit = Math.Min(released.Count, 5);
        var chosen = new List<int>(limit);
        while (chosen.Count < limit)
        {
            int index = RandomInt(0, released.Count);
            if (!chosen.Contains(index))
                chosen.Add(index);
        }
        var targets = new List<(Ball Ball, int Serial)>(limit);
        foreach (int index in chosen)
        {
            var ball = released[index];
            targets.Add((ball, ball.spawnSerial));
            ball.ChangeColorReb();
        }
        yield return DestroyPause;
        foreach (var (ball, serial) in targets)
        {
            yield return DestroyStep;
            // A fish that left the board meanwhile (merged, fallen out, caught, or reused) is skipped.
            if (!ball.GameObject.ActiveInHierarchy || ball.spawnSerial != serial || !ball.isFall)
                continue;
            this.PostEvent(EventID.UpdatePoint, BoxedPoints.Of(listPoints[ball.idBall]));
            FlashAt(ball);
            ball.ReturnColorWhite();
            Despawn(ball.GameObject);
            SoundController.instance?.PlaySoundMergeBall();
        }
    }

    public void SetStatusClickBall(bool status) => ClickArea.instance?.SetStatusActive(!status);

    public int CountAllBall()
    {
        int count = 0;
        foreach (var _ in Walk(Released))
            count++;
        return count;
    }

    /// <summary>The released fish, level 0 first, within a level in list order.</summary>
    public List<Ball> GetAllBallActive()
    {
        var result = new List<Ball>();
        foreach (var ball in Walk(Released))
            result.Add(ball);
        return result;
    }

    public void SaveDataBall(int score)
    {
        var save = new DataSaveGame { lastScore = score, listBalls = new List<DataBallSave>() };
        foreach (var ball in GetAllBallActive())
        {
            var p = ball._transform.Position;
            save.listBalls.Add(new DataBallSave { id = ball.idBall, pos = new Vector2(p.X, p.Y) });
        }
        UserData.SetDataSaveGame(save);
    }
}
