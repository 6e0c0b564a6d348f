using Nightshift.Animatronics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Tests.Support;

/// <summary>
/// An animatronic that stands where a test puts it and writes down every time its room is
/// shown or hidden. It is switched off, so it never takes a step of its own.
/// </summary>
public sealed class Watching_Animatronic : Generic_Animatronic
{
    public List<bool> Seen { get; } = new();

    /// <summary>Makes one in <paramref name="scene"/>, switched off.</summary>
    public static Watching_Animatronic In(Scene scene, string name = "Watcher")
    {
        var watcher = scene.CreateObject(name).AddComponent<Watching_Animatronic>();
        watcher.Enabled = false;
        return watcher;
    }

    public override void on_room_visiblity_changed(bool is_visible)
    {
        Seen.Add(is_visible);
        base.on_room_visiblity_changed(is_visible);
    }
}
