namespace Oskaro.Threading;

/// <summary>
/// Wraps an action so that the submitting thread can wait until the main thread has run it (or the
/// application exits): <c>await new ExecuteOnMainThread(() => ...).WaitUntilDone();</c>
/// </summary>
public sealed class ExecuteOnMainThread
{
    readonly CancellationTokenSource cancellationTokenSource = new();

    public ExecuteOnMainThread(Action actionToExecute)
    {
        ArgumentNullException.ThrowIfNull(actionToExecute);
        MainThreadQueue.ApplicationExiting += Cancel;
        MainThreadQueue.Enqueue(() =>
        {
            try { actionToExecute(); }
            finally
            {
                MainThreadQueue.ApplicationExiting -= Cancel;
                Cancel();
            }
        });
        // Made after the exit was announced, the action will never run: release the waiter now.
        if (MainThreadQueue.QuitCalled)
        {
            MainThreadQueue.ApplicationExiting -= Cancel;
            Cancel();
        }
    }

    /// <summary>Whether the action has run (or the application exited).</summary>
    public bool IsDone => cancellationTokenSource.IsCancellationRequested;

    void Cancel()
    {
        try { cancellationTokenSource.Cancel(); } catch (ObjectDisposedException) { }
    }

    /// <summary>Completes as soon as the action has run or the application exits.</summary>
    public async System.Threading.Tasks.Task WaitUntilDone()
    {
        var token = cancellationTokenSource.Token;
        while (true)
        {
            try { await System.Threading.Tasks.Task.Delay(1000, token).ConfigureAwait(false); }
            catch (OperationCanceledException) when (token.IsCancellationRequested) { return; }
        }
    }
}
