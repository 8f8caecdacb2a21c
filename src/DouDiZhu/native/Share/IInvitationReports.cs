namespace DouDiZhu.Native.Share;

/// <summary>The services an accepted invitation is reported to: the blessing-card service and the money tree.</summary>
public interface IInvitationReports
{
    /// <summary>Whether this device has already accepted an invitation (the blessing-card service reports only the first).</summary>
    bool HasAcceptedInvitation { get; }

    /// <summary>Reports the acceptance of <paramref name="inviterId"/>'s invitation to the blessing-card service.</summary>
    void UploadOnAccept(string inviterId);

    /// <summary>Reports the acceptance to the money tree.</summary>
    void StartAcceptMoneyTree(string inviterId);
}
