namespace DouDiZhu.Servers.Accounts;

/// <summary>
/// Five wrong answers in a row for one key (an account's password, a phone's SMS codes) close it for fifteen
/// minutes, so a secret cannot be tried through; a right answer starts the count again. Counted by this host in
/// memory on its clock.
/// </summary>
public sealed class FailureLockout(TimeProvider clock)
{
    public const int MaxFailures = 5;

    public static readonly TimeSpan LockTime = TimeSpan.FromMinutes(15);

    private readonly Dictionary<string, (int Failures, DateTimeOffset LockedUntil)> states = new(StringComparer.Ordinal);

    /// <summary>How long <paramref name="key"/> stays closed; null when it may be tried.</summary>
    public TimeSpan? Wait(string key)
    {
        lock (states)
        {
            var now = clock.GetUtcNow();
            if (!states.TryGetValue(key, out var state) || state.LockedUntil <= now)
            {
                return null;
            }
            return state.LockedUntil - now;
        }
    }

    /// <summary>Counts one answer for <paramref name="key"/>: a wrong one towards the lock, a right one clears the count.</summary>
    public void Count(string key, bool right)
    {
        lock (states)
        {
            if (right)
            {
                states.Remove(key);
                return;
            }
            var failures = states.TryGetValue(key, out var state) && state.LockedUntil <= clock.GetUtcNow() ? state.Failures + 1 : 1;
            states[key] = failures >= MaxFailures ? (0, clock.GetUtcNow() + LockTime) : (failures, DateTimeOffset.MinValue);
        }
    }
}
