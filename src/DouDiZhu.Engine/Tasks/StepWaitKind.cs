/*
 * Selects the test that decides when a paused task resumes.
 */
namespace DouDiZhu.Engine.Tasks;

internal enum StepWaitKind
{
    Frame,
    ScaledSeconds,
    UnscaledSeconds,
    /// <summary>
    /// Requires a non-null Awaited.
    /// </summary>
    Waitable,
}
