using System.Text.Json.Nodes;
using DouDiZhu.Engine.Net;

namespace DouDiZhu.Lobby.Services;

/// <summary>
/// The account server as the lobby's features reach it: requests in the account envelope and the profile upload. The
/// account layer above the lobby implements it; the boot installs it in <see cref="AccountRequests"/>.
/// </summary>
public interface IAccountRequests
{
    /// <summary>Whether a network is usable; requests are not sent without one.</summary>
    bool IsNetwork { get; }

    /// <summary>The device identifier sent as "idfa".</summary>
    string IDFA { get; }

    /// <summary>
    /// Starts a POST to the account path <paramref name="path"/>: the common fields with device, then
    /// <paramref name="members"/> in order, enciphered into the form field "info", with the session token header.
    /// </summary>
    HttpRequest Post(string path, JsonObject members, TimeSpan timeout);

    /// <summary>Asks the account layer to upload the player's nickname, sex and head.</summary>
    void StartUpdateUserInfo();
}
