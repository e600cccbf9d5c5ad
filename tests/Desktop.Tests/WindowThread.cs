using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace NightSeal.Desktop.Tests;

/// <summary>
/// One long-lived thread for every call into the window. The OpenGL context is current on the thread
/// that opened the window, while xunit runs each test on whichever of its threads is free.
/// </summary>
internal sealed class WindowThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    public WindowThread()
    {
        _thread = new Thread(() =>
        {
            foreach (var work in _work.GetConsumingEnumerable())
            {
                work();
            }
        })
        { IsBackground = true, Name = "Test window" };
        _thread.Start();
    }

    /// <summary>Runs the action on the window's thread and waits; its exception is rethrown here.</summary>
    public void Invoke(Action action)
    {
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }
}
