/*
 * Publishes itself through a static slot on waking, so `instance` is meant to be read only after
 * Awake has run.
 */
using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>Marks its object as the player's: tag and physics layer "Player".</summary>
public sealed class Player : Component
{
    public enum PlayerState
    {
        Stay = 0,
        Move = 1,
    }

    private static readonly SingletonSlot<Player> Slot = new(nameof(instance));

    public static Player instance => Slot.Value;

    public PlayerState playerState;
    public Vector3 movePos;

    protected override void Awake()
    {
        Slot.Set(this);
        GameObject.Tag = StaticData.Player;
        // Looked up by name, so the number follows the layers of the current world.
        GameObject.Layer = LayerMask.NameToLayer(StaticData.Player);
    }
}
