using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Office;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The real night with its office, its interface and its panel layer (<see cref="Office_Night"/>),
/// into which a test places a character from its real template, panel and all, on a spot it chooses.
/// </summary>
public sealed class Panel_Night
{
    private Panel_Night(Office_Night night) => Night = night;

    public Office_Night Night { get; }

    public Game_Manager Manager => Night.Manager;

    public Security_Room_Controller Office => Night.Office;

    public Engine.Input.InjectedInput Input => Night.Input;

    /// <summary>The rooms other than the office, in the order the night made them.</summary>
    public List<Generic_Room> Rooms => Manager.spawned_rooms.Where(r => !ReferenceEquals(r, Manager.office_room)).ToList();

    public static Panel_Night Start(GAME_DIFFICULTIES difficulty = GAME_DIFFICULTIES.Normal, PlatformKind platform = PlatformKind.Desktop) =>
        new(Office_Night.Start(difficulty, platform: platform));

    /// <summary>
    /// The character of <paramref name="character"/> made as the night makes it and set up on
    /// <paramref name="spot"/> of <paramref name="room"/>; its start runs in the next frame.
    /// Its own moves are pushed far off unless <paramref name="walks"/>.
    /// </summary>
    public T Place<T>(Animatronic_Template character, Generic_Room room, int spot, bool walks = false)
        where T : Generic_Animatronic
    {
        var root = character.Walking.Instantiate(Manager.SceneObject);
        var animatronic = root.GetComponent<T>()!;
        if (!walks)
        {
            animatronic.animatronic_move_time_mod = 100000f;
        }

        animatronic.setup(Manager, room, spot);
        Manager.spawned_animatronics.Add(animatronic);
        return animatronic;
    }

    /// <summary>A free spot of <paramref name="room"/>.</summary>
    public static int Free_Spot(Generic_Room room) =>
        room.animatronics_within_room!.First(kv => kv.Value is null).Key;

    public void Step(int frames = 1) => Night.Step(frames);

    public void Step_Seconds(float seconds) => Night.Step_Seconds(seconds);

    /// <summary>The centre of the active interface element called <paramref name="name"/>.</summary>
    public Vector2 Centre_Of(string name) =>
        Night.World.Scene.Root.FindDescendant(name)!.GetComponent<RectTransform>()!.WorldRect.Center;

    /// <summary>Clicks the element and runs the frames of the press and the release.</summary>
    public void Click(string name)
    {
        Input.Click(Centre_Of(name));
        Step(2);
    }

    public IEnumerable<string> Messages => Night.World.Messages;
}
