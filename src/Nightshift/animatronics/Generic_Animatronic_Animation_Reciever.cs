using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Scenes;

namespace Nightshift.Animatronics;

/// <summary>
/// Sits on a character's model beside its animator and hears the sound cues of the
/// animation states (footsteps, servo whirs), passing each on to its animatronic. A model
/// shown without an animatronic (a jumpscare, a stage prop) stays silent.
/// </summary>
public sealed class Generic_Animatronic_Animation_Reciever : Behaviour, IAnimationCueReceiver
{
    /// <summary>The animatronic the model belongs to; may be absent.</summary>
    public Generic_Animatronic? animatronic;

    /// <summary>The target of the cues on the character's states.</summary>
    public void animation_sound_effect(string sfx_name) => animatronic?.animation_sound_effect(sfx_name);

    void IAnimationCueReceiver.OnAnimationCue(string soundName) => animation_sound_effect(soundName);
}
