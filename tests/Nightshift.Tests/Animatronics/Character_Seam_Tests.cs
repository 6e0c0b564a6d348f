/*
 * Gives a made-up character every extra a template can ask for here (a screen panel, a box on the
 * body and a voice) and checks how they behave in a night with the interface. The static template
 * sets the extras up, and each test builds its own night in which that template is the only
 * character to choose from. The tests then drive the view, the pointer and the panel by hand and
 * read the results from the scene: what is drawn over what, what a click reaches, and what the
 * behaviour has heard. The behaviour keeps its pointer events in a list for this purpose.
 */
using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Ui;
using Nightshift.Engine.Input;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Tests.Ui;
using Nightshift.Ui;

namespace Nightshift.Tests.Animatronics;

/// <summary>A character with a screen panel, a box on its body and a voice, as the later characters will be built.</summary>
public sealed class Panel_Watcher : Generic_Animatronic, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    /// <summary>
    /// Set by the template when the character is built; the picking tests compare what lies under
    /// the pointer with it.
    /// </summary>
    public Image? face;

    public int flashes;

    /// <summary>
    /// In order of arrival, so a test can check the sequence as well as the events.
    /// </summary>
    public readonly List<string> pointer = new();

    public void OnPointerEnter(PointerEvent e) => pointer.Add("enter");

    public void OnPointerExit(PointerEvent e) => pointer.Add("exit");

    public void OnPointerDown(PointerEvent e) => pointer.Add("down");

    /// <summary>A trick of its own that runs the shared static rule.</summary>
    public void flash_now()
    {
        flashes++;
        flash_static_if_watched();
    }
}

[Collection(Night_Settings_Collection.Name)]
public sealed class Character_Seam_Tests : Fresh_Settings
{
    // Named as the fallback character, so a night with no option on fields only it.
    private static readonly Animatronic_Template watcher = Animatronic_Template.Of<Panel_Watcher>(
        "Grumbo",
        Grumbo.character.States,
        body => Grumbo.Build_Model(body, Grumbo.palette),
        (a, extras) =>
        {
            // A value for the first test to find again on the placed characters, as proof that
            // this set-up ran on them.
            a.max_hunt_steps = 7;
            var panel = extras.Panel();
            // Large enough to cover the camera button and the map squares, which the layering and
            // click tests rely on.
            a.face = Widgets.AddPanel(panel.SceneObject, "Watcher_Face", Vector2.Zero, new Vector2(1920, 1080));
            // With its centre at 1.2 and a height of 2.4 the box reaches from the floor to 2.4.
            extras.BodyBox(new Vector3(0f, 1.2f, 0f), new Vector3(1.2f, 2.4f, 1f));
            extras.Voice(Clip_Names.Static, volume: 0.5f);
        });

    /// <summary>
    /// A fresh night for each test. The character layer is put in ahead of the pause panels, and
    /// the layering test expects the pause menu to end up above it.
    /// </summary>
    private static Interface_Night Night() => new(rooms: 6, configure: manager =>
    {
        manager.animatronic_prefab_list = [watcher.Entry];
        CharacterPanelLayer.AddTo(manager.Scene, manager);
        Pause_Panels.add_to(manager.Scene);
    });

    /// <summary>
    /// The names of the interface nodes in the order the walk enters them; a later name is taken to
    /// lie over an earlier one.
    /// </summary>
    private static List<string> Drawing_Order(Scene scene)
    {
        var visitor = new Order_Visitor { Names = new List<string>() };
        UiWalker.Walk(scene.Root, scene.Runtime.Ui.Screen.Bounds, ref visitor);
        return visitor.Names;
    }

    private static Graphic? Topmost(Interface_Night night, Vector2 point) => night.World.Runtime.Ui.ElementAt(night.World.Scene, point);

    [Fact]
    public void The_night_places_the_behaviour_class_its_template_names_with_every_extra_on_it()
    {
        var night = Night();
        var placed = night.Manager.spawned_animatronics;

        // Without this the loop below would pass on a night with no characters.
        Assert.NotEmpty(placed);
        foreach (var animatronic in placed)
        {
            var watcher = Assert.IsType<Panel_Watcher>(animatronic);
            Assert.Equal(7, watcher.max_hunt_steps);
            Assert.Same(night.Manager.CharacterPanelLayer!.SceneObject, watcher.CharacterPanel!.SceneObject.Parent);
            Assert.False(watcher.CharacterPanel.SceneObject.ActiveSelf);
            var box = Assert.IsType<BoxCollider>(watcher.BodyCollider);
            // The box hangs under the visuals and the voice sits on the root, so hiding the model
            // takes the box along and leaves the voice's object alone.
            Assert.Same(watcher.animatronic_visuals!.SceneObject, box.SceneObject.Parent);
            var voice = Assert.IsType<AudioSource>(watcher.Voice);
            Assert.Same(watcher.SceneObject, voice.SceneObject);
            Assert.Equal(0.5f, voice.Volume);
            Assert.NotNull(voice.Clip);
        }
    }

    [Fact]
    public void A_panel_lies_over_the_map_and_the_display_and_under_the_pause_menu_in_drawing_and_in_picking()
    {
        var night = Night();
        var watcher = (Panel_Watcher)night.Manager.spawned_animatronics[0];
        // Taken while the office is still on view, before the switch to a camera room.
        var camera_button = night.Centre_Of("Camera_Button");
        night.Manager.Change_Room(night.Manager.spawned_rooms[1]);
        watcher.CharacterPanel!.SceneObject.SetActive(true);

        var order = Drawing_Order(night.World.Scene);
        // Drawing and picking are checked separately: the order of the walk here, then the element
        // found at a point.
        Assert.True(order.IndexOf("Camera_UI") < order.IndexOf("Watcher_Face"));
        Assert.True(order.IndexOf("Camera_Button") < order.IndexOf("Watcher_Face"));
        Assert.Same(watcher.face, Topmost(night, camera_button));
        Assert.Same(watcher.face, Topmost(night, night.Centre_Of("Map_Cam_0")));

        var pause = night.World.Scene.FindComponent<Pause_Game_UI>()!;
        pause.visible_ui!.SetActive(true);
        order = Drawing_Order(night.World.Scene);
        var resume = night.Centre_Of("Resume_Button");
        Assert.True(order.IndexOf("Watcher_Face") < order.IndexOf("Resume_Button"));
        Assert.Equal("Resume_Button", Topmost(night, resume)!.SceneObject.Name);
    }

    [Fact]
    public void A_panel_that_takes_the_pointer_keeps_the_camera_button_and_one_that_does_not_lets_the_click_through()
    {
        var night = Night();
        var watcher = (Panel_Watcher)night.Manager.spawned_animatronics[0];
        watcher.CharacterPanel!.SceneObject.SetActive(true);
        var office = night.Manager.office_room;

        // The panel lies over the button and takes the click, so the view stays in the office.
        // Once its face no longer accepts the pointer, the same click reaches the button.
        night.Click("Camera_Button");
        Assert.Same(office, night.Manager.visible_room);

        watcher.face!.AcceptsPointer = false;
        night.Click("Camera_Button");
        Assert.NotSame(office, night.Manager.visible_room);
    }

    [Fact]
    public void The_body_box_brings_the_pointer_to_the_behaviour_at_the_root_which_hears_it_leave_when_the_model_is_hidden()
    {
        // Set before the night is built, since the characters are placed while it is being made. A
        // minimum of 1 and a maximum of 2 give exactly one character, as the Single below demands.
        Game_Settings_Holder.setting_standard_animatronic_min = 1;
        Game_Settings_Holder.setting_standard_animatronic_max = 2;
        var night = Night();
        var watcher = (Panel_Watcher)Assert.Single(night.Manager.spawned_animatronics);
        night.Manager.Change_Room(watcher.current_room!);
        night.World.Step();
        // The test room's camera is set back along its view to face the character.
        var camera = Camera.ActiveIn(night.World.Scene)!;
        // Four units back from the centre of the box, against the camera's own forward direction,
        // puts that centre in the middle of the view.
        camera.Transform.Position = watcher.BodyCollider!.WorldCenter - (camera.Transform.Forward * 4f);
        var body = CameraRays.ToScreen(camera, watcher.BodyCollider!.WorldCenter, night.World.Runtime.Ui.Screen)!.Value;

        // The pointer is moved and given a step of its own first, so that the entering is heard
        // before the press.
        night.Input.MovePointer(body);
        night.World.Step();
        night.Input.Click(body);
        night.World.Step(2);
        Assert.Equal(["enter", "down"], watcher.pointer);

        // Back to the office: the model is hidden under the pointer, the root still hears it go.
        night.Manager.Change_Room(night.Manager.office_room!);
        night.World.Step();
        Assert.False(watcher.animatronic_visuals!.SceneObject.ActiveInHierarchy);
        Assert.Equal(["enter", "down", "exit"], watcher.pointer);
    }

    [Fact]
    public void A_character_that_is_destroyed_takes_its_panel_with_it()
    {
        var night = Night();
        var watcher = night.Manager.spawned_animatronics[0];
        var panel = watcher.CharacterPanel!.SceneObject;
        // The panel of the last character. In a night with a single character it is the same panel
        // as the first one, and then it must be gone too; with more characters it must survive.
        var other_panel = night.Manager.spawned_animatronics[^1].CharacterPanel!.SceneObject;

        watcher.SceneObject.Destroy();
        night.World.Step();

        Assert.True(panel.IsGone);
        Assert.Equal(night.Manager.spawned_animatronics.Count > 1, !other_panel.IsGone);
    }

    [Fact]
    public void A_subclass_flashes_the_static_by_the_shared_rule()
    {
        var night = Night();
        var watcher = (Panel_Watcher)night.Manager.spawned_animatronics[0];

        // In the office: never.
        watcher.flash_now();
        Assert.False(night.Static.is_visible);

        night.Manager.Change_Room(watcher.current_room!);
        // Drops the sounds made so far, the change of room included, so that only those of the
        // flash are counted.
        night.Sounds.Played.Clear();
        watcher.flash_now();
        Assert.True(night.Static.is_visible);
        Assert.Equal([Clip_Names.Static], night.Sounds.Played.Select(p => p.Name));

        // A flash still showing is not restarted.
        watcher.flash_now();
        Assert.Single(night.Sounds.Played);
    }

    /// <summary>
    /// Notes each node on the way in and returns true for every one, so no branch is cut short. The
    /// list is a reference, so the names reach the caller even though the visitor is a struct.
    /// </summary>
    private struct Order_Visitor : IUiVisitor
    {
        public List<string> Names;

        public readonly bool Enter(SceneObject node, UiRect rect, UiRect clip)
        {
            Names.Add(node.Name);
            return true;
        }

        public readonly void Exit(SceneObject node)
        {
        }
    }
}
