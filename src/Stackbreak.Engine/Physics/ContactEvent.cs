namespace Stackbreak.Engine.Physics;

/// <summary>A contact that began or ended, waiting to be told to both sides.</summary>
internal readonly record struct ContactEvent(Collider A, Collider B, bool IsTrigger, bool Began, Collision? SeenByA, Collision? SeenByB);
