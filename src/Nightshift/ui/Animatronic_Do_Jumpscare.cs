using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Scenes;

namespace Nightshift.Ui;

/// <summary>
/// A jumpscare model: plays one of its jumpscare states, picked at random, and tells its
/// spawner when the state has played through once. A model that is only on show
/// (<see cref="disabled"/>) never tells anyone.
/// </summary>
public sealed class Animatronic_Do_Jumpscare : Behaviour
{
    public Animator? animator;

    /// <summary>The jumpscare states to pick from.</summary>
    public List<string> possible_jumpscare_animations = new();

    /// <summary>When true the end of an animation triggers nothing.</summary>
    public bool disabled;

    /// <summary>Whom to tell when the animation has played through; set by <see cref="do_jumpscare"/>.</summary>
    public InGame_Over_AnimatronicSpawner? spawner;

    // A model with nothing to play is over as soon as it starts, so the defeat screen is
    // never left waiting on an animation that cannot run.
    private bool nothing_to_play;

    /// <summary>Starts a random jumpscare state and remembers whom to tell at its end.</summary>
    public void do_jumpscare(InGame_Over_AnimatronicSpawner new_spawner)
    {
        nothing_to_play = true;
        if (possible_jumpscare_animations.Count > 0)
        {
            string state = possible_jumpscare_animations[Random.Range(0, possible_jumpscare_animations.Count)];
            if (animator is not null && animator.HasState(state))
            {
                animator.Play(state);
                nothing_to_play = false;
            }
        }

        spawner = new_spawner;
    }

    protected override void Start()
    {
    }

    protected override void Update()
    {
        if (disabled || spawner is null)
        {
            return;
        }

        if (nothing_to_play || animator is null || animator.GetCurrentStateInfo().NormalizedTime >= 1f)
        {
            spawner.animation_end();
        }
    }
}
