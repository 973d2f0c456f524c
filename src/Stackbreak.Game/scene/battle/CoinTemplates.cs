using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The coins that killed enemies drop: a gold coin in the normal mode, three candies in the
/// festival. Each bounces on the ground (it meets nothing but the ground) and then flies to the
/// point in front of the camera that shows over the gold counter.
/// </summary>
internal static class CoinTemplates
{
    public const string CoinLayer = "Coin";

    // How far in front of the camera a coin ends its flight.
    private const float FlightDepth = 9f;

    public static Template RegisterCoin()
    {
        var face = FieldParts.Glow("Coin", FieldParts.Hex("#FFC83A"));
        face.Emission = FieldParts.Hex("#5A3A00");
        face.Unlit = false;
        // One object per coin, since thousands drop per hour: the coin is its own mesh, and its
        // collider is measured in the coin's scaled units (0.15 across at the flat coin's width).
        return Templates.Register("Gold/Gold_Coin", () =>
        {
            var coin = Body("Gold_Coin", 0.15f / 0.34f);
            coin.Transform.LocalScale = new Vector3(0.34f, 0.07f, 0.34f);
            var renderer = coin.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Cylinder;
            renderer.Material = face;
            renderer.Outline = true;
            return Finish(coin);
        }).OnEverySpawn(AimAtGoldCounter);
    }

    public static Template[] RegisterCandies()
    {
        string[] colours = ["#FF5FA2", "#7ED957", "#5FB8FF"];
        var candies = new Template[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            var wrap = FieldParts.Lit("Candy " + (i + 1), FieldParts.Hex(colours[i]));
            wrap.Pattern = MaterialPattern.Stripes;
            wrap.PatternColor = Color.White;
            wrap.PatternScale = 0.1f;
            string name = "Candy_" + (i + 1);
            candies[i] = Templates.Register("Gold/" + name, () =>
            {
                var candy = Body(name, 0.15f);
                FieldParts.Mesh("Sweet", candy.Transform, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.3f, 0.24f, 0.24f), wrap, outline: true);
                FieldParts.Mesh("Left Twist", candy.Transform, PrimitiveMesh.Cone, new Vector3(-0.2f, 0f, 0f), new Vector3(0.16f, 0.14f, 0.16f), wrap).Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
                FieldParts.Mesh("Right Twist", candy.Transform, PrimitiveMesh.Cone, new Vector3(0.2f, 0f, 0f), new Vector3(0.16f, 0.14f, 0.16f), wrap).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                return Finish(candy);
            }).OnEverySpawn(AimAtGoldCounter);
        }
        return candies;
    }

    /// <summary>Coins meet only the ground: not enemies, walls, shots or each other.</summary>
    public static void KeepCoinsToTheGround()
    {
        int coin = LayerMask.NameToLayer(CoinLayer);
        string[] others = ["Default", "Bullet", StaticData.Enemy, StaticData.Wall, StaticData.Player, "UFO", GameBox_Anim_2.GiftLayer, CoinLayer];
        foreach (string other in others) PhysicsQuery.IgnoreLayerCollision(coin, LayerMask.NameToLayer(other));
    }

    private static GameObject Body(string name, float radius)
    {
        var coin = new GameObject(name);
        coin.Layer = LayerMask.NameToLayer(CoinLayer);
        var body = coin.AddComponent<Rigidbody>();
        body.Bounciness = 0.45f;
        body.Drag = 0.2f;
        var shape = coin.AddComponent<SphereCollider>();
        shape.Radius = radius;
        return coin;
    }

    private static GameObject Finish(GameObject coin)
    {
        coin.AddComponent<GameGlod_Anim>();
        return coin;
    }

    // Read when the coin is spawned: the bottom bar slides, so a coin kept in the pool aims anew.
    private static void AimAtGoldCounter(GameObject coin) => coin.GetComponent<GameGlod_Anim>()!.endPos = GoldCounterPoint();

    // The gold counter as the camera sees it, a little in front of the camera.
    private static Vector3 GoldCounterPoint()
    {
        Camera? camera = Camera.Main;
        if (camera is null) return new Vector3(0f, 10f, 0f);
        Vector3 screen = UI_Bottom.Existing is { } bottom ? Game.PositionOf(bottom.m_Gold_Obj) : new Vector3(120f, 80f, 0f);
        return camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, FlightDepth));
    }
}
