namespace Nightshift.Engine.Ui;

/// <summary>How wide characters are in some font at some size; the renderer measures with the real font.</summary>
public interface ITextMeasure
{
    float Advance(char character);
}
