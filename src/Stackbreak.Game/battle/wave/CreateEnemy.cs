using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The spawner. At a level start it draws the whole wave at once (how many enemies, how many
/// cubes each, how the level's hit points are shared, weakest first), then sends it in rows
/// across the five lanes, one row per unit of walking distance, and reports the win once every
/// enemy has been sent and none is left alive. The level number alone decides the wave.
/// </summary>
public sealed class CreateEnemy : Component
{
    public enum CreateState
    {
        StopCreate = 0,
        StartCreate = 1,
        Creating = 2,
    }

    public const int LaneCount = 5;

    private static readonly SingletonSlot<CreateEnemy> Slot = new(nameof(instance));

    public static CreateEnemy instance => Slot.Value;

    /// <summary>The spawner, or null before it exists.</summary>
    public static CreateEnemy? Existing => Slot.Existing;

    /// <summary>Index 0 the normal enemy; 1 to 4 the festival enemies.</summary>
    public Template[] enemyPrefabs = [];

    /// <summary>Only x is used: the x of lane 0; lane i lies at x + i.</summary>
    public Vector2 enemyPos_X;

    public float enemySpeed = 1f;
    public int enemyRangeVar = 2;
    public float enemyStackVar = 0.5f;
    public int enemyOdds = 5000;
    public float createTime;
    public int CreateEnemySum = 100;
    public float CreateEnemyBloodSum = 10000f;
    public float enemyMeanBlood;
    public int curCreateEnemyNum;
    public List<float> CreateEnemyBlood_List = [];
    public List<int> CreateEnemyVar_List = [];
    public float enemyBloodVar;
    public CreateState createState;
    public List<GameObject> CreateEnemy_List = [];

    private readonly List<(float Blood, int Cubes)> drawn = [];

    protected override void Awake() => Slot.Set(this);

    // The scene hands over the templates after creating the spawner, so they are registered on its first frame.
    protected override void Start()
    {
        foreach (Template template in enemyPrefabs) ObjPool.instance.OnAddPool(template);
    }

    protected override void OnDestroy() => Slot.Release(this);

    public void OnInit_CreateEnemyData()
    {
        createTime = 0f;
        createState = CreateState.StopCreate;
        CreateEnemy_List.Clear();
        CreateEnemyBlood_List.Clear();
        CreateEnemyVar_List.Clear();
        curCreateEnemyNum = 0;

        CreateEnemySum = UI_Config.GetCreateEnemySum();
        CreateEnemyBloodSum = UI_Config.GetCreateEnemyBloodSum();
        enemyMeanBlood = CreateEnemyBloodSum / CreateEnemySum;
        int b = UI_Config.GetCreatEnemyVar();

        drawn.Clear();
        float sum = 0f;
        for (int i = 0; i < CreateEnemySum; i++)
        {
            int c = Rng.Range(1, b);
            float m = enemyMeanBlood;
            float d = m * enemyStackVar * (c - 1);
            float h = Rng.Range(m + d, d + m * enemyRangeVar);
            drawn.Add((h, c));
            sum += h;
        }
        // Weaker enemies first; each keeps its own cube count.
        drawn.Sort(static (x, y) => x.Blood.CompareTo(y.Blood));
        foreach (var (h, c) in drawn)
        {
            CreateEnemyBlood_List.Add(h);
            CreateEnemyVar_List.Add(c);
        }
        enemyBloodVar = CreateEnemyBloodSum / sum;
        OnCreateState_Start();
    }

    public void OnCreateState_Start()
    {
        createTime = 0f;
        enemyOdds = UI_Config.GetEnemyOdds(UserData.GetRecentLevel());
        createState = CreateState.StartCreate;
    }

    public void OnCreateState_Stop()
    {
        createTime = 0f;
        createState = CreateState.StopCreate;
    }

    protected override void Update()
    {
        if (curCreateEnemyNum < CreateEnemySum && createState == CreateState.StartCreate)
        {
            createTime += Game.GetDeltaTime();
            if (createTime >= 1f / enemySpeed) OnCreateEnemy();
        }
        if (curCreateEnemyNum >= CreateEnemySum && CreateEnemy_List.Count == 0)
        {
            curCreateEnemyNum = 0;
            Game.instance.OnGame_Win();
        }
    }

    /// <summary>Sends one row: each lane in turn gets the next enemy with the lane chance.</summary>
    public void OnCreateEnemy()
    {
        if (curCreateEnemyNum >= CreateEnemySum) return;
        createState = CreateState.Creating;
        Vector3 spawner = Transform.Position;
        for (int lane = 0; lane < LaneCount; lane++)
        {
            int r = Rng.Range(0, 10000);
            if (r > enemyOdds) continue;
            int n = curCreateEnemyNum;
            Template template = enemyPrefabs[PickTemplate()];
            GameObject? made = ObjPool.instance.GetPoolObj(template.Name);
            if (made is null) continue;
            made.Transform.SetParent(GameTra.instance.m_Enemy_Tra, false);
            made.Transform.Position = new Vector3(enemyPos_X.X + lane, spawner.Y, spawner.Z);
            made.GetComponent<Enemy>()!.Init(CreateEnemyBlood_List[n] * enemyBloodVar, CreateEnemyVar_List[n], enemySpeed);
            made.SetActive(true);
            AddCreateEnemy_List(made);
            curCreateEnemyNum++;
            if (curCreateEnemyNum >= CreateEnemySum)
            {
                createTime = 0f;
                return;
            }
        }
        OnCreateState_Start();
    }

    public void AddCreateEnemy_List(GameObject obj)
    {
        if (!CreateEnemy_List.Contains(obj)) CreateEnemy_List.Add(obj);
    }

    public void RemoveCreateEnemy_List(GameObject obj) => CreateEnemy_List.Remove(obj);

    /// <summary>The normal enemy, or in the festival a festival enemy of the stages reached.</summary>
    private int PickTemplate()
    {
        if (!Game.IsFestival) return 0;
        int level = UserData.GetRecentLevel();
        int[] stages = StaticData.festivalEnemyCreateStage;
        int kinds = 1;
        while (kinds <= stages.Length && level >= stages[kinds - 1]) kinds++;
        return Rng.Range(1, kinds + 1);
    }
}
