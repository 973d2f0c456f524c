using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>Marks its object as the player's: tag and physics layer "Player".</summary>
public sealed class Player : Component
{
    static Player() => World.Created += _ => instance = null;

    public enum PlayerState
    {
        Stay = 0,
        Move = 1,
    }

    public static Player? instance;

    public PlayerState playerState;
    public Vector3 movePos;

    protected override void Awake()
    {
        instance = this;
        GameObject.Tag = StaticData.Player;
        GameObject.Layer = LayerMask.NameToLayer(StaticData.Player);
    }
}
