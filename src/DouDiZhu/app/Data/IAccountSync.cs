namespace DouDiZhu.App.Data;

/// <summary>What the lower floors ask of the cloud save: the manual sync and the puzzle uploads. The account client implements it.</summary>
public interface IAccountSync
{
    void StartActivateAutoLoginIEnumerator(Action<AccountState> cb);

    /// <summary>Uploads one puzzle level record; the caller does not wait.</summary>
    void StartUploadMessGameInfo(MessLevelInfo info);

    /// <summary>Uploads the whole puzzle progress.</summary>
    void StartUploadExtralnfoInfoIenumerator();
}
