namespace Stackbreak.Game.Players;

/// <summary>A player of the balance runs: looks at the game, does what he does, and says when he looks again.</summary>
public interface IBalancePlayer
{
    /// <summary>The name his rows carry in the lab's figures.</summary>
    string Name { get; }

    int Purchases { get; }
    int Merges { get; }

    /// <summary>All the gold he has paid for turrets and upgrades.</summary>
    ulong GoldSpent { get; }

    /// <summary>The price of the turret he would buy next.</summary>
    ulong NextPrice();

    /// <summary>One look at the game and what he does about it; returns the seconds until his next look.</summary>
    double Look();
}
