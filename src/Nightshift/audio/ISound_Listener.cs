namespace Nightshift.Audio;

/// <summary>Hears every named sound a scene's sound-effect manager plays, with the side it comes from; the captions listen so.</summary>
public interface ISound_Listener
{
    void heard(string sound_name, Sound_Side side);
}
