using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;

namespace DouDiZhu.Tests.Match;

public class StateMachineTests
{
    private sealed class Probe : IState
    {
        public readonly List<string> calls = new();
        public IState? next;
        public Action? onEnter;
        public int updates;

        public Probe(string name) => Name = name;

        public string Name { get; }

        public override IState? NextState => next;

        public override void EnterState()
        {
            calls.Add("enter");
            onEnter?.Invoke();
        }

        public override void UpdateState() => updates++;

        public override void ExitState() => calls.Add("exit");

        public override string ToString() => Name;
    }

    private sealed class Machine : StateMachine
    {
        public IState? Current => currentState;
    }

    [Fact]
    public void A_late_change_from_a_state_already_left_logs_and_changes_nothing()
    {
        var machine = new Machine();
        var first = new Probe("first");
        var second = new Probe("second") { next = new Probe("third") };
        first.next = second;
        machine.StartStateMachine(first);
        machine.ChangeState(first);
        using var log = new LogCapture();
        machine.ChangeState(first);
        var lines = log.Messages.Select(m => m.Condition);

        Assert.Contains("不切换:由second切换到first", lines);
        Assert.Same(second, machine.Current);
        Assert.Equal(["enter"], second.calls);
        Assert.Equal(["enter", "exit"], first.calls);
        Assert.True(machine.isUpdate);
    }

    [Fact]
    public void A_state_that_leaves_inside_its_entry_is_exited_and_its_successor_entered_before_the_outer_call_returns()
    {
        var machine = new Machine();
        var last = new Probe("last");
        var passing = new Probe("passing") { next = last };
        passing.onEnter = () => machine.ChangeState(passing);
        var first = new Probe("first") { next = passing };
        machine.StartStateMachine(first);

        machine.ChangeState(first);

        Assert.Same(last, machine.Current);
        Assert.Equal(["enter", "exit"], passing.calls);
        Assert.Equal(["enter"], last.calls);
        Assert.Same(machine, last.machine);
    }

    [Fact]
    public void A_machine_with_its_switch_off_or_without_a_state_does_not_update()
    {
        var machine = new Machine();
        machine.UpdateState();
        var state = new Probe("only");
        machine.StartStateMachine(state);
        machine.isUpdate = false;
        machine.UpdateState();
        Assert.Equal(0, state.updates);
        machine.isUpdate = true;
        machine.UpdateState();
        Assert.Equal(1, state.updates);
    }

    [Fact]
    public void A_null_successor_leaves_the_exited_state_current()
    {
        var machine = new Machine();
        var state = new Probe("only");
        machine.StartStateMachine(state);
        machine.ChangeState(state);
        Assert.Same(state, machine.Current);
        Assert.Equal(["enter", "exit"], state.calls);
    }

    [Fact]
    public void Unguarded_starts_and_forced_changes_skip_the_exit()
    {
        var machine = new Machine();
        var first = new Probe("first") { next = new Probe("unused") };
        var jump = new Probe("jump");
        var forced = new Probe("forced");
        machine.StartStateMachine(first);
        machine.StartStateMachine(jump);
        Assert.Same(jump, machine.Current);
        Assert.Equal(["enter"], first.calls);

        machine.ConstraintChangedState(new Probe("not current") { next = forced });
        Assert.Same(forced, machine.Current);
        Assert.Equal(["enter"], jump.calls);
    }

    [Fact]
    public void Starting_without_a_state_throws_and_the_running_state_stays()
    {
        var machine = new Machine();
        var running = new Probe("running");
        machine.StartStateMachine(running);
        Assert.Throws<ArgumentNullException>(() => machine.StartStateMachine(null!));
        Assert.Same(running, machine.Current);
    }

    [Fact]
    public void A_typed_state_binds_only_to_its_own_kind_of_machine()
    {
        var onGameMachine = new MatchState();
        var onPlayMachine = new MatchState();
        var gameMachine = new GameMachine();
        gameMachine.StartStateMachine(onGameMachine);
        new PlayTileStateMachine().StartStateMachine(onPlayMachine);
        Assert.Same(gameMachine, onGameMachine.gameMachine);
        Assert.Null(onPlayMachine.gameMachine);
        Assert.Equal(1, onPlayMachine.entered);
    }

    private sealed class MatchState : IGameState
    {
        public int entered;

        public override IState? NextState => null;

        public override void GameEnter() => entered++;

        public override void UpdateState()
        {
        }

        public override void ExitState()
        {
        }
    }
}
