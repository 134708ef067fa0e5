namespace Crease.Runtime.Hosting;

/// <summary>A headless run met an error line nobody expected: the game failed, whatever it showed.</summary>
public sealed class HeadlessRunFailedException(IReadOnlyList<string> errors)
    : Exception($"The run logged {errors.Count} error(s):\n" + string.Join("\n", errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
