namespace DouDiZhu.Servers.Accounts;

/// <summary>
/// How often SMS codes may be asked for: once a minute and ten times a day per phone, twenty times an hour per client
/// address, so nobody floods a phone or gets fresh guesses at will. Counted by this host in memory on its clock.
/// </summary>
public sealed class SmsSendLimits(TimeProvider clock)
{
    private readonly object gate = new();
    private readonly SlidingLimit perPhoneMinute = new(1, TimeSpan.FromMinutes(1));
    private readonly SlidingLimit perPhoneDay = new(10, TimeSpan.FromDays(1));
    private readonly SlidingLimit perAddressHour = new(20, TimeSpan.FromHours(1));

    /// <summary>Counts a send to <paramref name="phone"/> asked from <paramref name="address"/>; null when allowed, else how long to wait.</summary>
    public TimeSpan? Take(string phone, string address)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var wait = new[] { perPhoneMinute.WaitAt(phone, now), perPhoneDay.WaitAt(phone, now), perAddressHour.WaitAt(address, now) }.Max();
            if (wait > TimeSpan.Zero)
            {
                return wait;
            }
            perPhoneMinute.Record(phone, now);
            perPhoneDay.Record(phone, now);
            perAddressHour.Record(address, now);
            return null;
        }
    }
}
