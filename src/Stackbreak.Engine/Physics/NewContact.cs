using System.Numerics;

namespace Stackbreak.Engine.Physics;

/// <summary>A pair that began touching in this step, waiting to be recorded in the contact order.</summary>
internal readonly record struct NewContact(Collider Low, Collider High, bool IsTrigger, Vector3 Normal)
{
    /// <summary>By the lower collider's place in the contact order, then the higher's: no two pairs tie.</summary>
    public static readonly Comparison<NewContact> InContactOrder = static (x, y) =>
    {
        int byLow = x.Low.ContactRank.CompareTo(y.Low.ContactRank);
        return byLow != 0 ? byLow : x.High.ContactRank.CompareTo(y.High.ContactRank);
    };
}
