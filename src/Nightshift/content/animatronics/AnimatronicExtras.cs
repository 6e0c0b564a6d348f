using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// What a character's recipe can add to its walking template besides its fields: a screen
/// panel, a box on its body for the pointer, and a sound source of its own. Each is made
/// once, where it belongs, and recorded on the behaviour.
/// </summary>
public sealed class AnimatronicExtras
{
    internal AnimatronicExtras(SceneObject root, SceneObject model, Generic_Animatronic animatronic)
    {
        Root = root;
        Model = model;
        Animatronic = animatronic;
    }

    /// <summary>The character's root: its behaviour, and the parent of its model. It stays active while the model is hidden.</summary>
    public SceneObject Root { get; }

    /// <summary>The visible model ("Visuals"), switched on only while the character's room is on view.</summary>
    public SceneObject Model { get; }

    public Generic_Animatronic Animatronic { get; }

    /// <summary>
    /// The character's screen panel, covering the whole screen, hidden until the character
    /// shows it. It is built here under the root and moved into the night's panel layer when
    /// the character is placed. A picture that only shows should set <c>AcceptsPointer = false</c>,
    /// so the controls under it keep working.
    /// </summary>
    public RectTransform Panel(string? name = null)
    {
        var panel = Root.CreateChild(name ?? Root.Name + "_Panel").AddComponent<RectTransform>().Stretched();
        panel.SceneObject.SetActive(false);
        Animatronic.CharacterPanel = panel;
        return panel;
    }

    /// <summary>
    /// A box on the model that the pointer can find in the camera view (child "Body_Collider"
    /// of the model, in the model's units: feet at 0, facing +z). Its enter, exit, down and up
    /// go up the tree to the behaviour at the root, which hears the pointer leave even when the
    /// model is hidden, since the root stays active.
    /// </summary>
    public BoxCollider BodyBox(Vector3 center, Vector3 size)
    {
        var box = Model.CreateChild("Body_Collider").AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        Animatronic.BodyCollider = box;
        return box;
    }

    /// <summary>
    /// A sound source on the root, silent until played: the character's own voice (a laugh, a
    /// giggle, a tune), heard whether or not its model is shown. <paramref name="clip_name"/> is
    /// a name of the clip library; an unknown name leaves the clip empty.
    /// </summary>
    public AudioSource Voice(string? clip_name = null, float volume = 1f, bool loop = false)
    {
        var source = Root.AddComponent<AudioSource>();
        source.PlayOnStart = false;
        source.Loop = loop;
        source.Volume = volume;
        source.Clip = clip_name is null ? null : Clip_Library.get_clip(clip_name);
        Animatronic.Voice = source;
        return source;
    }
}
