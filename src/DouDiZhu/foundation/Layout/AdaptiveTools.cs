using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Layout;

/// <summary>
/// Applies and authors layout records. The records are built-in data registered by name ("Loading", "Lobby");
/// applying one moves the screen's rectangles, matched by their depth-first position, inactive ones included.
/// </summary>
public static class AdaptiveTools
{
    /// <summary>The current context's records: the boot registers the built-in ones into the context it builds.</summary>
    private static LayoutRecords Records => GameContext.Current.GetOrAdd(static () => new LayoutRecords());

    /// <summary>Registers (or replaces) the built-in record <paramref name="name"/>.</summary>
    public static void Register(string name, Adaptive record)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(record);
        Records[name] = record;
    }

    /// <summary>The record registered under <paramref name="name"/>; a missing one is an error naming it.</summary>
    public static Adaptive Load(string name) =>
        Records.TryGetValue(name, out var record)
            ? record
            : throw new InvalidOperationException($"There is no layout record \"Adaptive/{name}\".");

    /// <summary>Applies the entry of <paramref name="platformType"/>; a record without that entry throws.</summary>
    public static void OpenSaveUIInfo(SceneObject go, string name, Adaptive.PlatformType platformType)
    {
        ArgumentNullException.ThrowIfNull(go);
        var list = Load(name).RectInfoList;
        var index = (int)platformType;
        if (index >= list.Count)
        {
            throw new InvalidOperationException($"The layout record \"Adaptive/{name}\" has no entry for {platformType}.");
        }
        var entries = list[index].tranInfosList;
        var rects = Rectangles(go);
        for (var i = 0; i < rects.Count && i < entries.Count; i++)
        {
            var info = entries[i];
            var rect = rects[i];
            rect.AnchoredPosition = info.position;
            rect.SizeDelta = info.size;
            rect.LocalEulerAngles = info.roate;
            // The z scale becomes 0, as the records hold only x and y.
            rect.LocalScale = new Vector3(info.scale.X, info.scale.Y, 0f);
        }
    }

    /// <summary>Appends an entry for <paramref name="platformType"/> made from <paramref name="go"/>'s rectangles now.</summary>
    public static void SaveUIInfo(SceneObject go, string name, Adaptive.PlatformType platformType)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (!Records.TryGetValue(name, out var record))
        {
            record = new Adaptive();
            Records[name] = record;
        }
        var info = Capture(go, platformType);
        record.RectInfoList.Add(info);
        Debuger.Log("runFinish" + info.tranInfosList.Count);
    }

    /// <summary>An entry for <paramref name="platformType"/> holding the placement of every rectangle of <paramref name="go"/> now.</summary>
    public static Adaptive.RectInfo Capture(SceneObject go, Adaptive.PlatformType platformType)
    {
        ArgumentNullException.ThrowIfNull(go);
        var info = new Adaptive.RectInfo { platformType = platformType };
        var rects = Rectangles(go);
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            info.tranInfosList.Add(new Adaptive.TranInfo
            {
                id = i,
                name = rect.GameObject.Name,
                position = rect.AnchoredPosition,
                size = rect.SizeDelta,
                roate = rect.LocalEulerAngles,
                scale = new Vector2(rect.LocalScale.X, rect.LocalScale.Y),
            });
        }
        return info;
    }

    private static List<RectTransform> Rectangles(SceneObject go)
    {
        var rects = new List<RectTransform>();
        go.GetComponentsInChildren(rects, includeInactive: true);
        return rects;
    }

    private sealed class LayoutRecords() : Dictionary<string, Adaptive>(StringComparer.Ordinal);
}
