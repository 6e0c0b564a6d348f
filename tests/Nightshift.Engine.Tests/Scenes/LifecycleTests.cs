/*
 * Checks when behaviours receive their hooks and how objects are shown, hidden, destroyed,
 * searched and copied. Recorder components write entries such as "a.update" into a shared journal,
 * so one list shows the order of hooks across objects. TestWorld builds the scene from a callback,
 * and Step then runs a frame. Enable and start wait for the first frame in which the object is
 * active; after that, SetActive triggers enable and disable at once, while destruction waits for
 * the end of the frame.
 */
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    /// <summary>
    /// Tag and journal are set after the component is attached. That is early enough because
    /// enable, the first hook recorded, does not run until a frame is stepped.
    /// </summary>
    private static Recorder Add(SceneObject obj, string tag, List<string> journal, bool fixedToo = false)
    {
        var r = obj.AddComponent<Recorder>();
        r.Tag = tag;
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void Start_runs_once_before_the_first_fixed_step_and_update()
    {
        var journal = new List<string>();
        var world = new TestWorld(s => Add(s.CreateObject("A"), "a", journal));

        // A step of 0.02 seconds is long enough for one fixed step per frame. The tests that use
        // 0.001 expect no fixed entries.
        world.Step(0.02);
        world.Step(0.02);

        Assert.Equal(new[] { "a.enable", "a.start", "a.fixed", "a.update", "a.fixed", "a.update" }, journal);
    }

    [Fact]
    public void An_object_created_during_a_frame_is_set_up_then_started_next_frame()
    {
        var journal = new List<string>();
        var world = new TestWorld(s =>
        {
            var spawner = Add(s.CreateObject("Spawner"), "spawner", journal);
            spawner.OnUpdate = self =>
            {
                // The update runs in both frames, and this check keeps the second one from
                // creating another child.
                if (self.Scene.Find("Child") is null)
                {
                    var made = Add(self.Scene.CreateObject("Child"), "child", journal);
                    // Setup runs immediately in the middle of the spawner's update, so its entry
                    // comes before the child's enable and start, which wait for the next frame.
                    made.Setup();
                }
            };
        });

        world.Step(0.001);
        Assert.Equal(new[] { "spawner.enable", "spawner.start", "spawner.update", "child.setup" }, journal);

        journal.Clear();
        world.Step(0.001);
        // The new child is enabled and started before the frame's updates begin, so it gets its
        // first update in the same frame.
        Assert.Equal(new[] { "child.enable", "child.start", "spawner.update", "child.update" }, journal);
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_waits_until_the_object_is_shown()
    {
        var journal = new List<string>();
        SceneObject panel = null!;
        var world = new TestWorld(s =>
        {
            panel = s.CreateObject("Panel");
            var inner = panel.CreateChild("Inner");
            Add(inner, "inner", journal);
            // Only the parent is switched off, yet that is enough to hold back the child's enable
            // and start for as many frames as pass.
            panel.SetActive(false);
        });

        world.Step(0.001);
        world.Step(0.001);
        world.Step(0.001);
        Assert.Empty(journal);

        panel.SetActive(true);
        // Showing the panel records nothing by itself, since a behaviour that has not started is
        // first enabled by the next frame.
        Assert.Empty(journal);
        world.Step(0.001);
        Assert.Equal(new[] { "inner.enable", "inner.start", "inner.update" }, journal);

        journal.Clear();
        panel.SetActive(false);
        panel.SetActive(true);
        world.Step(0.001);
        // Start is missing from the second showing because it runs only once in a behaviour's
        // life.
        Assert.Equal(new[] { "inner.disable", "inner.enable", "inner.update" }, journal);
    }

    [Fact]
    public void Hiding_a_parent_disables_children_once_and_a_hidden_child_stays_hidden()
    {
        var journal = new List<string>();
        SceneObject root = null!, hiddenChild = null!;
        var world = new TestWorld(s =>
        {
            root = s.CreateObject("Root");
            Add(root.CreateChild("Shown"), "shown", journal);
            hiddenChild = root.CreateChild("Hidden");
            Add(hiddenChild, "hidden", journal);
        });
        world.Step(0.001);
        // Hiding this child beforehand, and then clearing the journal, means that any later
        // "hidden" entry would come from the parent's change.
        hiddenChild.SetActive(false);
        journal.Clear();

        root.SetActive(false);
        // No frame is stepped in between, so the disable hook must have run inside SetActive.
        Assert.Equal(new[] { "shown.disable" }, journal);
        Assert.False(hiddenChild.ActiveInHierarchy);

        journal.Clear();
        // The parent becomes active again, but the child's own flag is still off, so only the
        // other child is enabled.
        root.SetActive(true);
        Assert.Equal(new[] { "shown.enable" }, journal);
        Assert.False(hiddenChild.ActiveInHierarchy);
    }

    [Fact]
    public void A_destroyed_object_runs_to_the_end_of_its_frame_and_is_then_gone()
    {
        var journal = new List<string>();
        SceneObject victim = null!;
        var world = new TestWorld(s =>
        {
            // The lambda reads victim when the update runs, by which time the builder has assigned
            // it. The killer is created first, so Destroy is called before the victim and its limb
            // have updated, and both must still finish the frame.
            Add(s.CreateObject("Killer"), "killer", journal).OnUpdate = _ => victim.Destroy();
            victim = s.CreateObject("Victim");
            Add(victim.CreateChild("Limb"), "limb", journal);
            Add(victim, "victim", journal);
        });

        world.Step(0.001);

        Assert.True(victim.IsGone);
        Assert.Null(world.Scene.Find("Victim"));
        Assert.Equal(
            new[]
            {
                "killer.enable", "killer.start", "limb.enable", "limb.start", "victim.enable", "victim.start",
                "killer.update", "limb.update", "victim.update",
                "limb.disable", "limb.destroy", "victim.disable", "victim.destroy",
            },
            journal);

        // In the second frame the killer calls Destroy on an object that is already gone, and this
        // must leave no further entries.
        journal.Clear();
        world.Step(0.001);
        Assert.Equal(new[] { "killer.update" }, journal);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_hooks_without_touching_its_object()
    {
        var journal = new List<string>();
        Recorder r = null!;
        var world = new TestWorld(s => r = Add(s.CreateObject("A"), "a", journal));
        world.Step(0.001);
        journal.Clear();

        // The behaviour is switched off for one whole frame, which must add nothing after the
        // disable entry. Switching it back on gives enable and update, without a second start.
        r.Enabled = false;
        world.Step(0.001);
        r.Enabled = true;
        world.Step(0.001);

        Assert.Equal(new[] { "a.disable", "a.enable", "a.update" }, journal);
        Assert.True(r.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Components_are_found_on_the_object_and_below_it()
    {
        var world = new TestWorld(s =>
        {
            var a = s.CreateObject("A");
            var b = a.CreateChild("B");
            b.CreateChild("C").AddComponent<Recorder>().Tag = "deep";
            var hidden = a.CreateChild("Hidden");
            hidden.AddComponent<Recorder>().Tag = "hidden";
            hidden.SetActive(false);
        });
        var a = world.Scene.Find("A")!;

        Assert.Null(a.GetComponent<Recorder>());
        Assert.Equal("deep", a.GetComponentInChildren<Recorder>()!.Tag);
        // Only "deep" is counted, since "hidden" sits on an inactive object and must be asked for
        // with includeInactive.
        Assert.Single(a.GetComponentsInChildren<Recorder>());
        Assert.Equal(2, a.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
        Assert.Same(a.Find("B/C"), world.Scene.Find("C"));
        // The search across the scene does count the component on the inactive object, unlike the
        // default search below an object.
        Assert.Equal(2, world.Scene.ComponentsOfType<Recorder>().Count);
    }

    [Fact]
    public void A_template_makes_independent_copies_under_the_given_parent()
    {
        // The callback builds the contents anew for each Instantiate, so no child objects are
        // shared between the copies.
        var lamp = new Template("Lamp", root =>
        {
            root.CreateChild("Bulb").Transform.LocalPosition = new System.Numerics.Vector3(0, 2, 0);
        });
        SceneObject first = null!, second = null!;
        var world = new TestWorld(s =>
        {
            var room = s.CreateObject("Room");
            first = room.Instantiate(lamp);
            second = room.Instantiate(lamp);
        });

        first.Find("Bulb")!.Transform.LocalPosition = System.Numerics.Vector3.Zero;

        Assert.Equal("Lamp", first.Name);
        Assert.Equal("Room", first.Parent!.Name);
        Assert.NotSame(first, second);
        // The first copy's bulb was moved to zero, so a height of 2 here shows that the second has
        // its own transform.
        Assert.Equal(2f, second.Find("Bulb")!.Transform.LocalPosition.Y);
    }
}
