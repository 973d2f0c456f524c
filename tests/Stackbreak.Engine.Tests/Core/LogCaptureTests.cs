/*
 * Checks that a log capture holds only the lines its own thread writes while it is open, and that
 * nested captures both receive a line.
 */
namespace Stackbreak.Engine.Tests.Core;

[Collection("World")]
public sealed class LogCaptureTests
{
    [Fact]
    public void A_capture_holds_what_its_own_thread_wrote_while_it_was_open()
    {
        Log.Info("before");
        List<string> nested;
        IReadOnlyList<string> outer;
        using (var capture = Log.Capture())
        {
            Log.Warn("mine");
            var other = new Thread(() => Log.Warn("another thread"));
            other.Start();
            // Joining makes sure the other thread writes its line while the capture is still open.
            other.Join();
            using (var inner = Log.Capture())
            {
                Log.Error("both");
                nested = [.. inner.Lines];
            }
            outer = capture.Lines;
        }
        Log.Info("after");

        Assert.Equal(["[warn] mine", "[error] both"], outer);
        Assert.Equal(["[error] both"], nested);
    }
}
