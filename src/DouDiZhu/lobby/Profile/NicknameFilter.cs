using System.Collections;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Lobby.Profile;

/// <summary>The word filter's version of a nickname, for display only: the stored name is never changed by it.</summary>
public static class NicknameFilter
{
    public const string Path = "/api/check";

    /// <summary>
    /// Asks the word filter about <paramref name="name"/> as a step of a task and gives <paramref name="show"/> its
    /// filtered form without digits; a failed request gives the name itself, a reply of another form nothing.
    /// </summary>
    public static IEnumerator Filter(string name, Action<string> show)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(show);
        if (ServiceAddresses.Current.WordFilter is not { } address)
        {
            yield break;
        }
        var request = AppHost.Current.Http.Get(address + Path + "?word=" + Uri.EscapeDataString(name), TimeSpan.FromSeconds(10));
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("昵称过滤失败:" + result.Error);
            show(name);
            yield break;
        }
        if (NicknameRules.FilteredDisplay(result.Body) is { } shown)
        {
            show(shown);
        }
    }
}
