namespace Crease.Runtime.Hosting;

/// <summary>Work on another thread that the game gives a last moment to finish as it closes (the reminders being laid).</summary>
public interface IExitWork
{
    /// <summary>Waits up to <paramref name="budget"/> for the work to finish; logs what is left, for the next start to do.</summary>
    void FinishWithin(TimeSpan budget);
}
