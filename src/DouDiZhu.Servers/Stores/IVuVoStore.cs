namespace DouDiZhu.Servers.Stores;

/// <summary>The blessing-card features' state per account: named counters and the accepted invitations.</summary>
public interface IVuVoStore
{
    /// <summary>The counter's value; 0 when it was never written.</summary>
    long Counter(string userId, string name);

    void SetCounter(string userId, string name, long value);

    /// <summary>Adds <paramref name="delta"/> unless the result would fall below 0; the new value, or null when refused.</summary>
    long? AddCounter(string userId, string name, long delta);

    /// <summary>Records that <paramref name="inviteeId"/> accepted an invitation of <paramref name="inviterId"/>; false when the invitee already accepted one of this kind.</summary>
    bool AddInvitation(string kind, string inviterId, string inviteeId);

    IReadOnlyList<Invitation> InvitationsOf(string kind, string inviterId);

    /// <summary>Marks the listed invitations of the inviter as awarded; the invitee ids that were not awarded before.</summary>
    IReadOnlyList<string> MarkAwarded(string kind, string inviterId, IEnumerable<string> inviteeIds);
}

/// <summary>One accepted invitation; the time is milliseconds since 1970-01-01 UTC.</summary>
public sealed record Invitation(string InviteeId, string InviterId, long AcceptedAt, bool Awarded);
