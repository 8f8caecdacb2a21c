using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Native.Share;

namespace DouDiZhu.Boot;

/// <summary>Accepted invitations go to the blessing-card service and its money tree.</summary>
public sealed class VuVoInvitationReports : IInvitationReports
{
    public bool HasAcceptedInvitation => GameData.Instance.vuVoData.IsBSuccess == 1;

    public void UploadOnAccept(string inviterId) => VuVoManager.Instance?.UploadOnAccept(inviterId);

    public void StartAcceptMoneyTree(string inviterId) => VuVoManager.Instance?.moneyTree?.StartAcceptMoneyTree(inviterId);
}
