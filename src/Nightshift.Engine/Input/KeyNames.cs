using System.Collections.Frozen;

namespace Nightshift.Engine.Input;

/// <summary>
/// Key names as people type them in input scripts: the names of <see cref="Key"/> in any
/// case, digits and letters as themselves, and a few common aliases (Return, Esc, arrows).
/// </summary>
public static class KeyNames
{
    private static readonly FrozenDictionary<string, Key> ByName = Build();

    /// <summary>Every key the devices know, in key-code order.</summary>
    public static readonly Key[] All = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name, out key);

    private static FrozenDictionary<string, Key> Build()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
            {
                names[key.ToString()] = key;
            }
        }

        for (int d = 0; d <= 9; d++)
        {
            names[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + d;
        }

        names["Return"] = Key.Enter;
        names["Esc"] = Key.Escape;
        names["LeftArrow"] = Key.Left;
        names["RightArrow"] = Key.Right;
        names["UpArrow"] = Key.Up;
        names["DownArrow"] = Key.Down;
        return names.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);
    }
}
