namespace DouDiZhu.Foundation.Data;

/// <summary>The manual data sync as the settings screens start it; the account client implements it.</summary>
public interface IAccountSync
{
    void StartActivateAutoLoginIEnumerator(Action<AccountState> cb);
}
