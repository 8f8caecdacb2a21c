using System.Text.Json;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>The level progress: held in memory from its first load or save, stored only by a save.</summary>
public sealed partial class MessData
{
    private static readonly JsonSerializerOptions ProgressJson = new() { IncludeFields = true };

    private MessLevelProgress? _messLevelProgress;

    public string MessLevelProgressData
    {
        get => GetStringData(DataCfg.MessLevelInfo);
        set => SaveStringData(DataCfg.MessLevelInfo, value);
    }

    public bool IsNullMessLevelProgressData() => MessLevelProgressData.Length == 0;

    /// <summary>Stores the progress as JSON and keeps it in memory; null is ignored.</summary>
    public void SaveMessLevcelProgressData(MessLevelProgress? messLevelProgress)
    {
        if (messLevelProgress == null)
        {
            return;
        }
        MessLevelProgressData = ToJson(messLevelProgress);
        _messLevelProgress = messLevelProgress;
    }

    /// <summary>Stores the progress in memory, when there is one.</summary>
    public void SaveMessLevcelProgressData() => SaveMessLevcelProgressData(_messLevelProgress);

    /// <summary>Whether the progress has been loaded or saved in this run.</summary>
    public bool HasCachedProgress => _messLevelProgress != null;

    /// <summary>The progress in memory, parsed from the store on first use.</summary>
    public MessLevelProgress GetAllLevelProgress() =>
        _messLevelProgress ??= ReadJson(DataCfg.MessLevelInfo, static () => new MessLevelProgress());

    public List<MessLevelInfo> GetCurrentMessLevlInfoList(MessLevelType messLevelType) =>
        ListOf(GetAllLevelProgress(), messLevelType);

    /// <summary>
    /// The level to play next: the first record unless it is solved and won, else the record after the last solved
    /// one of the leading run (that one itself when it was solved but not won), else the last record.
    /// </summary>
    public MessLevelInfo? GetLastMessLevelInfo(MessLevelType messLevelType)
    {
        var list = GetCurrentMessLevlInfoList(messLevelType);
        if (list.Count == 0)
        {
            return null;
        }
        if (!(list[0].isPass && list[0].isWin))
        {
            return list[0];
        }
        for (var i = 0; i + 1 < list.Count; i++)
        {
            if (list[i].isPass && !list[i + 1].isPass)
            {
                return list[i].isWin ? list[i + 1] : list[i];
            }
        }
        return list[^1];
    }

    /// <summary>The record after <paramref name="currentId"/> in the difficulty's list, or none past its end.</summary>
    public MessLevelInfo? GetCurrentNextLevelInfo(MessLevelType messLevelType, int currentId)
    {
        var list = GetCurrentMessLevlInfoList(messLevelType);
        var next = currentId + 1;
        return next >= 0 && next < list.Count ? list[next] : null;
    }

    /// <summary>Brings the difficulty's list up to <paramref name="max"/> records; records are never removed.</summary>
    public void SynchronousLevelData(MessLevelType messLevelType, int max)
    {
        var count = GetCurrentMessLevlInfoList(messLevelType).Count;
        if (count < max)
        {
            AddMessLevelMessLevelInfo(messLevelType, max - count);
        }
    }

    /// <summary>Appends <paramref name="count"/> fresh records numbered on from the list's end, then stores the progress.</summary>
    public void AddMessLevelMessLevelInfo(MessLevelType messLevelType, int count)
    {
        var list = GetCurrentMessLevlInfoList(messLevelType);
        var first = list.Count;
        for (var k = 0; k < count; k++)
        {
            list.Add(new MessLevelInfo { id = first + k, level = (int)messLevelType });
        }
        SaveMessLevcelProgressData();
    }

    /// <summary>The progress text for the account upload: the memory copy's JSON, else the stored text.</summary>
    public string GetAccountMessLevelProgressData()
    {
        var text = _messLevelProgress != null ? ToJson(_messLevelProgress) : MessLevelProgressData;
        Debuger.Log("我上传的残局信息是" + text);
        return text;
    }

    /// <summary>
    /// Adopts progress text from the account server: empty text saves a new empty progress; readable text becomes
    /// the progress and is stored as it came. Text that is not a whole progress keeps the local one and gives false.
    /// </summary>
    public bool SaveAccountMessLevelProgressData(string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            SaveMessLevcelProgressData(new MessLevelProgress());
            return true;
        }
        if (ParseProgress(str) is not { } progress)
        {
            Debuger.LogWarning("The account's puzzle progress cannot be read; the local progress is kept.");
            return false;
        }
        _messLevelProgress = progress;
        MessLevelProgressData = str;
        return true;
    }

    private static MessLevelProgress? ParseProgress(string text)
    {
        try
        {
            var progress = JsonSerializer.Deserialize<MessLevelProgress>(text, ProgressJson);
            return progress is { simpleList: not null, difficultList: not null, expertsList: not null }
                && IsWhole(progress.simpleList) && IsWhole(progress.difficultList) && IsWhole(progress.expertsList)
                ? progress
                : null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    private static bool IsWhole(List<MessLevelInfo> list) => list.All(static info => info != null && info.id >= 0);

    private static List<MessLevelInfo> ListOf(MessLevelProgress progress, MessLevelType type) => type switch
    {
        MessLevelType.Simple => progress.simpleList ??= new(),
        MessLevelType.Difficult => progress.difficultList ??= new(),
        _ => progress.expertsList ??= new(),
    };
}
