namespace Stackbreak.Engine.Services;

/// <summary>The device's local wall clock. Tests move it by hand.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
