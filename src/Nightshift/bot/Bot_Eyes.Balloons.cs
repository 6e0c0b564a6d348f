using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Ui;

namespace Nightshift.Bot;

/// <summary>
/// What the bot sees of the balloon characters: the balloons floating over the screen (a
/// burst one shows its shards, not its rubber) and where the thrower or the summoner shows
/// in the picture on the monitor.
/// </summary>
public sealed partial class Bot_Eyes
{
    /// <summary>Where a whole balloon floats over the screen now, the first found; null when none does.</summary>
    public Vector2? balloon()
    {
        foreach (var character in manager.spawned_animatronics)
        {
            if (character is not Puffkin_Animatronic { UI_Canvas: { } canvas } || !canvas.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var child in canvas.SceneObject.Children)
            {
                if (child.ActiveInHierarchy && child.GetComponent<Puffkin_Balloon>() is { } floating && whole(floating)
                    && child.GetComponent<RectTransform>() is { } rect)
                {
                    return rect.WorldRect.Center;
                }
            }
        }

        return null;
    }

    /// <summary>Where a balloon character stands in the picture on the monitor, the first seen; null when none does.</summary>
    public Vector2? balloon_holder_on_camera()
    {
        foreach (var character in on_camera())
        {
            if (character is not (Puffkin_Animatronic or Tizzet_Animatronic)
                || character.SceneObject.FindDescendant("Body_Collider")?.GetComponent<Collider>() is not { IsLive: true } body
                || Camera.ActiveIn(character.SceneObject.Scene) is not { } lens)
            {
                continue;
            }

            if (CameraRays.ToScreen(lens, body.WorldCenter, manager.Runtime.Ui.Screen) is { } at)
            {
                return at;
            }
        }

        return null;
    }

    // A balloon still shows its rubber: one of its floating frames is drawn.
    private static bool whole(Puffkin_Balloon floating)
    {
        foreach (var frame in floating.idle_animation_sprites)
        {
            if (frame.SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
