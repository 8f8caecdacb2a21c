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

    // Striped, so checks of different keys seldom wait for each other.
    private readonly object[] keyGates = [.. Enumerable.Range(0, 64).Select(_ => new object())];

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

    /// <summary>
    /// Runs <paramref name="check"/> of one answer for <paramref name="key"/> and counts it (a wrong one towards the
    /// lock, a right one clears the count); null, without running it, while the key is closed. Checks of one key run
    /// one after another, so guesses sent at once are counted before the next one is tried.
    /// </summary>
    public bool? Check(string key, Func<bool> check)
    {
        ArgumentNullException.ThrowIfNull(check);
        lock (keyGates[(uint)StringComparer.Ordinal.GetHashCode(key) % (uint)keyGates.Length])
        {
            if (Wait(key) != null)
            {
                return null;
            }
            var right = check();
            Count(key, right);
            return right;
        }
    }

    private void Count(string key, bool right)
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
