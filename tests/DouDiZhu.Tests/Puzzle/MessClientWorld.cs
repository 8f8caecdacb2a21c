using System.Text;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>A headless host holding a configured puzzle client that talks to a <see cref="FakePuzzleServer"/>.</summary>
public sealed class MessClientWorld : IDisposable
{
    /// <summary>How long a test waits for loopback replies; a level's first solve takes seconds on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A client over <paramref name="game"/>'s data, or over a fresh data world of its own.</summary>
    public MessClientWorld(TestGame? game = null)
    {
        Game = game ?? new TestGame();
        var obj = new SceneObject("MessManager");
        Headless.Host.PersistentScene.Add(obj);
        Client = obj.AddComponent<MessManager>();
        Client.Configure(
            new MessServiceSettings(Server.BaseAddress, FakePuzzleServer.SigningText,
                Encoding.UTF8.GetBytes(FakePuzzleServer.AnswerKey), Encoding.UTF8.GetBytes(FakePuzzleServer.AnswerIV)),
            Game.Data.messData, () => IsOnline, new MessAwardLimits { MaxGold = 500, MaxHint = 3, MaxStrength = 5 });
    }

    public HeadlessHost Headless { get; } = new();

    public FakePuzzleServer Server { get; } = new();

    public TestGame Game { get; }

    public MessManager Client { get; }

    public bool IsOnline { get; set; } = true;

    public List<string> Outcomes { get; } = new();

    public Action Record(string outcome) => () => Outcomes.Add(outcome);

    /// <summary>Steps frames until a callback has reported; false when none came in time.</summary>
    public bool AwaitOutcome() => Headless.StepUntil(() => Outcomes.Count > 0, Patience);

    public static string StageReply(string playerHand, string aiHand, string lines, string root = "root") =>
        "{\"data\":{\"stageConfig\":{\"correctCardsOrders\":\"" + FakePuzzleServer.Encipher(lines) + "\",\"playerHandCards\":" + playerHand
        + ",\"aiHandCards\":" + aiHand + ",\"rootAiOutCardId\":\"" + root + "\"}}}";

    public void Dispose()
    {
        Headless.Dispose();
        Server.Dispose();
    }
}
