/*
 * Checks how shared variables connect task fields to values held by the runner. A field given a
 * Name is bound when the tree starts and then reads and writes the runner's value of that name; a
 * field without one keeps its own constant. The Mover action records the speed it sees, so tests
 * can set a variable, tick, and compare what the tasks received.
 */
using System.Numerics;
using Tundrels.Engine.Behaviours;
using Action = Tundrels.Engine.Behaviours.Action;
using Parallel = Tundrels.Engine.Behaviours.Parallel;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Engine.Tests.Behaviours;

public class SharedVariableTests
{
    // Current on the test's thread, for the scene object below.
    private readonly World world = new();

    [Fact]
    public void TasksBoundToOneNameShareTheTreesValueWhileConstantsKeepTheirOwn()
    {
        var target = new SceneObject("target");
        var reader = new Mover { Speed = new SharedFloat { Name = "Speed" }, Target = new SharedTarget { Name = "Target" } };
        var writer = new Mover { Speed = new SharedFloat { Name = "Speed" }, Boost = 2f, Heading = Vector3.UnitX };
        var runner = new BehaviorTreeRunner(new Parallel { reader, writer });
        // Set before Start, so the value must survive the binding and not be replaced by the
        // fields' own defaults.
        runner.SetVariable("Speed", 3f);
        runner.Start();

        runner.Tick();
        Assert.Equal((3f, 3f), (reader.Seen, writer.Seen));

        runner.SetVariable("Speed", 5f);
        // Nothing had set Target before Start. The reader was bound to the name all the same, so a
        // value that arrives later must still reach it.
        runner.SetVariable<SceneObject?>("Target", target);
        runner.Tick();
        Assert.Equal((5f, 5f), (reader.Seen, writer.Seen));
        Assert.Same(target, reader.Target.Value);

        // The other direction: a write through one task's field must show up in the runner.
        writer.Speed.Value = 7f;
        Assert.Equal(7f, runner.GetVariable<float>("Speed"));
        Assert.True(reader.Speed.IsBound);
        Assert.False(writer.Boost.IsBound);
        Assert.Equal(2f, writer.Boost.Value);
        Assert.Equal(Vector3.UnitX, writer.Heading.Value);
    }

    [Fact]
    public void VariableOfOneTypeCannotBeReadOrBoundAsAnother()
    {
        var runner = new BehaviorTreeRunner(new Mover { Speed = new SharedFloat { Name = "Speed" } });
        // The literal 3 is an int, while the task wants a float. Types must match exactly, with no
        // numeric conversion, both when Start binds the field and when a caller reads the value.
        runner.SetVariable("Speed", 3);

        Assert.Throws<InvalidOperationException>(runner.Start);
        Assert.Throws<InvalidOperationException>(() => runner.GetVariable<float>("Speed"));
        // A missing name is reported with a different exception than a wrong type.
        Assert.Throws<KeyNotFoundException>(() => runner.GetVariable<int>("Lives"));
    }

    [Fact]
    public void SharedVariableInstanceCannotServeTwoTrees()
    {
        var speed = new SharedFloat { Name = "Speed" };
        new BehaviorTreeRunner(new Mover { Speed = speed }).Start();

        // The tasks differ here; only the variable is common to both. Binding it again would cut
        // the first tree's task off from its own value.
        Assert.Throws<InvalidOperationException>(() => new BehaviorTreeRunner(new Mover { Speed = speed }).Start());
    }

    private sealed class SharedTarget : SharedVariable<SceneObject?>
    {
    }

    /// <summary>Notes its speed every update; the other fields are there to be bound or left constant.</summary>
    private sealed class Mover : Action
    {
        public SharedFloat Speed = 0f;
        public SharedFloat Boost = 0f;
        public SharedVector3 Heading = Vector3.Zero;
        public SharedTarget Target = new();

        /// <summary>
        /// Keeps the speed of the last update, so a test must tick before comparing it.
        /// </summary>
        public float Seen { get; private set; }

        protected override TaskStatus OnUpdate()
        {
            Seen = Speed.Value;
            return TaskStatus.Running;
        }
    }
}
