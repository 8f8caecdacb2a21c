using DouDiZhu.Engine.Net;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Lobby.Services;

namespace DouDiZhu.Lobby.Ranking;

/// <summary>
/// The head pictures of one ranking screen by address: each address is fetched once while the screen is open (with
/// the checks of <see cref="HeadPicture"/>), whether it succeeded or not, and every row that asks for it gets the same
/// sprite. Closing the screen removes the sprites, so their textures go with them.
/// </summary>
public sealed class RankingHeads
{
    private readonly Dictionary<string, Head> heads = new(StringComparer.Ordinal);

    /// <summary>
    /// Calls <paramref name="shown"/> with the sprite of the picture at <paramref name="url"/>, now when it is here,
    /// later when it arrives; never for an address that fails or when there is no network.
    /// </summary>
    public void Fetch(string url, Action<string> shown)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(shown);
        if (heads.TryGetValue(url, out var known))
        {
            if (known.Sprite != null)
            {
                shown(known.Sprite);
            }
            else
            {
                known.Waiting?.Add(shown);
            }
            return;
        }
        if (!AccountRequests.CanSend)
        {
            return;
        }
        var head = new Head();
        heads[url] = head;
        if (HeadPicture.Request(url) is not { } request)
        {
            head.Waiting = null;
            return;
        }
        head.Waiting!.Add(shown);
        request.Completed += result => Arrived(url, head, result);
        AppHost.Current.Http.Send(request);
    }

    /// <summary>Removes every picture's sprite; downloads still running are dropped when they arrive.</summary>
    public void Release()
    {
        var assets = AppHost.Current.Assets;
        foreach (var head in heads.Values)
        {
            if (head.Sprite != null)
            {
                assets.RemoveSprite(head.Sprite);
            }
        }
        heads.Clear();
    }

    private void Arrived(string url, Head head, HttpResult result)
    {
        var waiting = head.Waiting!;
        head.Waiting = null;
        // A reply for an address of an earlier opening: its rows show other entries by now.
        if (!heads.TryGetValue(url, out var current) || current != head || HeadPicture.CheckedPng(result) is not { } png)
        {
            return;
        }
        head.Sprite = HeadPicture.AddSprite(png);
        foreach (var shown in waiting)
        {
            shown(head.Sprite);
        }
    }

    /// <summary>One address: waiting rows while its download runs, then its sprite, or neither after a failure.</summary>
    private sealed class Head
    {
        public List<Action<string>>? Waiting { get; set; } = [];

        public string? Sprite { get; set; }
    }
}
