namespace Stackbreak.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click, a slider's change). Listeners added or
/// removed while it is being raised take effect from the next raise; one that throws is logged
/// and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private readonly List<Action> raising = [];
    private bool isRaising;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // A listener that raises the same event again gets a copy of its own (rare, so it may allocate).
        List<Action> snapshot = isRaising ? [] : raising;
        bool outermost = !isRaising;
        snapshot.Clear();
        snapshot.AddRange(listeners);
        isRaising = true;
        try
        {
            for (int i = 0; i < snapshot.Count; i++)
            {
                try { snapshot[i](); }
                catch (Exception e) { Log.Error($"a widget listener threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
            }
        }
        finally
        {
            if (outermost)
            {
                isRaising = false;
                raising.Clear();
            }
        }
    }
}
