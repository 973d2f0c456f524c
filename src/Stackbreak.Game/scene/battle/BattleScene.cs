using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The battle field as the scene holds it: camera, sky, ground, lane, walls, portals, the grid
/// and the delete cell, the containers, the pool, the spawner and the battle controller with
/// every template and icon it hands out. The controller and the containers are set up hidden
/// and shown last, so that they wake with all their references in place.
/// </summary>
public static class BattleScene
{
    /// <summary>The camera looks down the lane from behind the grid, tilted so the grid sits above the bottom bar.</summary>
    public static readonly Vector3 CameraPosition = new(BattleLayout.LaneCentreX, 13f, -9.5f);
    public static readonly Vector3 CameraLookAt = new(BattleLayout.LaneCentreX, 0f, 4f);

    public static void Build(World world)
    {
        world.MakeCurrent();
        var root = new GameObject(world, "Battle", null);
        root.SetActive(false);
        Transform field = root.Transform;

        BuildCamera(field);
        SkyMaterial[] skies = [BattleField.NormalSky(), BattleField.FestivalSky()];
        Skybox skybox = BattleField.BuildSky(field, skies[0]);
        Material[] grounds = [BattleField.NormalGround(), BattleField.FestivalGround()];
        GameObject ground = BattleField.BuildGround(field, grounds[0]);
        BattleField.BuildLane(field);
        Transform walls = BattleField.BuildWalls(field);
        GameObject[] portals = BattleField.BuildPortals(field);
        Transform cells = BattleGrid.BuildCells(field);
        GameObject deleteMarker = BattleGrid.BuildDeleteCell(field);
        CoinTemplates.KeepCoinsToTheGround();
        CombatTemplates.Register(world);

        var containers = new GameObject("GameTra", field);
        var tra = containers.AddComponent<GameTra>();
        tra.m_Turret_Tra = cells;
        tra.m_Wall_Tra = walls;
        tra.m_Other_Tra = FieldParts.Empty("Other", field, Vector3.Zero).Transform;
        tra.m_Enemy_Tra = FieldParts.Empty("Enemies", field, Vector3.Zero).Transform;
        tra.m_Bullet_Tra = FieldParts.Empty("Bullets", field, Vector3.Zero).Transform;
        tra.m_Effect_Tra = FieldParts.Empty("Effects", field, Vector3.Zero).Transform;
        tra.m_Box_Tra = FieldParts.Empty("Boxes", field, Vector3.Zero).Transform;
        containers.AddComponent<DamageNumbers>();

        Template coin = CoinTemplates.RegisterCoin();
        Template[] candies = CoinTemplates.RegisterCandies();
        var poolObject = new GameObject("ObjPool", field);
        var pool = poolObject.AddComponent<ObjPool>();
        pool.objTra_List.Add(coin);
        pool.objTra_List.AddRange(candies);

        BuildSpawner(field);

        var controller = new GameObject("Game", field);
        var game = controller.AddComponent<Game>();
        Sprite[] normalIcons = AwardIcons.Normal();
        Sprite[] festivalIcons = AwardIcons.Festival();
        game.m_DeleteTurret_Obj = deleteMarker;
        game.m_RemoveEffect_Prefab = EffectTemplates.RegisterRemove();
        game.m_UFO_Prefabs = GiftTemplates.RegisterUFO();
        game.m_FreeGift_Prefabs = [GiftTemplates.RegisterFreeGift(), GiftTemplates.RegisterBigGift()];
        game.m_SuccessGift_Prefab = GiftTemplates.RegisterSuccessGift();
        game.m_GoldAnim_Prefab = coin;
        game.m_GoldAnim_Prefabs_2 = candies;
        game.m_Award_Sprites = normalIcons;
        game.m_Award_Sprites_2 = festivalIcons;
        game.m_MaxGold_Sprites = AwardIcons.MaxGold();
        game.m_AddAwardAnim_Prefabs = FlightTemplates.RegisterAwards(normalIcons);
        game.m_AddCandyAnim_Prefabs = FlightTemplates.RegisterCandies(festivalIcons[0]);
        game.m_Flight_Tra = FlightTemplates.BuildLayer();
        game.m_Sky_Materials = skies;
        game.m_Ground_Materials = grounds;
        game.m_Skybox = skybox;
        game.m_Ground_Obj = ground;
        game.m_Portal_Objs = portals;

        root.SetActive(true);
    }

    // The spawner stands at the portal end of the lane; lane 0 is the left column.
    private static void BuildSpawner(Transform parent)
    {
        var spawner = new GameObject("CreateEnemy", parent);
        spawner.Transform.LocalPosition = new Vector3(BattleLayout.LaneCentreX, 0f, BattleLayout.PortalZ);
        var create = spawner.AddComponent<CreateEnemy>();
        spawner.AddComponent<EnemyLabels>();
        create.enemyPos_X = new Vector2(BattleLayout.FirstColumnX, 0f);
        var enemies = new List<Template>(EnemyTemplatePaths.Length);
        foreach (string path in EnemyTemplatePaths)
            if (Templates.Get(path) is { } template) enemies.Add(template);
        // Tables that could not be read built no enemies; the loading screen says why.
        create.enemyPrefabs = enemies.Count == EnemyTemplatePaths.Length ? enemies.ToArray() : [];
    }

    /// <summary>The normal enemy, then the four festival enemies.</summary>
    private static readonly string[] EnemyTemplatePaths = ["Enemy/Enemy_0", "Enemy/Enemy_1", "Enemy/Enemy_2", "Enemy/Enemy_3", "Enemy/Enemy_4"];

    private static void BuildCamera(Transform parent)
    {
        var rig = new GameObject("Main Camera", parent) { Tag = Camera.MainCameraTag };
        rig.Transform.Position = CameraPosition;
        rig.Transform.LookAt(CameraLookAt);
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearColor = FieldParts.Hex("#A8D8FF");
        // The models over the panels have a camera of their own.
        camera.CullingMask = ~LayerMask.GetMask(OtherCameraScene.LayerName);
        rig.AddComponent<CameraFollow>();
    }
}
