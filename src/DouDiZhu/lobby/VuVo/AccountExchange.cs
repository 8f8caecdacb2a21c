using System.Collections;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation;
using DouDiZhu.Lobby.Services;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>How one account request of the blessing-card features ended.</summary>
public enum ExchangeOutcome
{
    Offline,
    Failed,
    Answered,
}

/// <summary>
/// One account request as a step of a task: nothing is sent without a network; a transport failure, or a reply that
/// is not a JSON object, is logged after the failure prefix; any other reply body is logged after the success prefix.
/// </summary>
public sealed class AccountExchange
{
    private readonly string path;
    private readonly JsonObject members;
    private readonly TimeSpan timeout;

    public AccountExchange(string path, JsonObject members, TimeSpan timeout)
    {
        this.path = path;
        this.members = members;
        this.timeout = timeout;
    }

    public ExchangeOutcome Outcome { get; private set; } = ExchangeOutcome.Offline;

    /// <summary>The reply when <see cref="Outcome"/> is <see cref="ExchangeOutcome.Answered"/>.</summary>
    public JsonObject Reply { get; private set; } = new();

    /// <summary>The reply body as it came (empty after a network error).</summary>
    public string Body { get; private set; } = "";

    /// <summary>The transfer; yield it from a task and read the outcome when it resumes.</summary>
    public IEnumerator Run(string successPrefix, string failurePrefix)
    {
        if (AccountRequests.Current is not { IsNetwork: true } requests)
        {
            Outcome = ExchangeOutcome.Offline;
            yield break;
        }
        var request = requests.Post(path, members, timeout);
        yield return request;
        var result = request.Result!;
        Body = result.Body;
        if (!result.Succeeded)
        {
            Debuger.Log(failurePrefix + result.Error);
            Outcome = ExchangeOutcome.Failed;
            yield break;
        }
        Debuger.Log(successPrefix + result.Body);
        try
        {
            Reply = AccountReply.Parse(result.Body);
            Outcome = ExchangeOutcome.Answered;
        }
        catch (FormatException e)
        {
            Debuger.Log(failurePrefix + e.Message);
            Outcome = ExchangeOutcome.Failed;
        }
    }

    /// <summary>Reads the answered reply with <paramref name="read"/>; false (logged) when it is not as described.</summary>
    public bool TryRead<T>(Func<JsonObject, T> read, string failurePrefix, out T value)
    {
        try
        {
            value = read(Reply);
            return true;
        }
        catch (FormatException e)
        {
            Debuger.Log(failurePrefix + e.Message);
            value = default!;
            return false;
        }
    }
}
