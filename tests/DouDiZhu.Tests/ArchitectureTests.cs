using DouDiZhu.App.Data;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Tests;

public class ArchitectureTests
{
    public static TheoryData<string, string> ForbiddenReferences => new()
    {
        { "DouDiZhu", "Raylib-cs" },
        { "DouDiZhu.Engine", "Raylib-cs" },
        { "DouDiZhu.Engine", "DouDiZhu" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenReferences))]
    public void Only_the_window_backend_draws_with_the_native_library_and_the_engine_knows_no_game(string assembly, string forbidden)
    {
        var subject = new[] { typeof(GameData).Assembly, typeof(GameHost).Assembly }.Single(a => a.GetName().Name == assembly);

        var references = subject.GetReferencedAssemblies().Select(r => r.Name);

        Assert.DoesNotContain(forbidden, references);
    }
}
