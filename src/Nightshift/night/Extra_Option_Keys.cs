namespace Nightshift.Night;

/// <summary>
/// The keys of the settings record's extra options. An option is on only when its key is
/// present and true; keys are compared exactly, case included.
/// </summary>
public static class Extra_Option_Keys
{
    // Characters of the standard roster.
    public const string ADD_GRUMBO = "ADD_GRUMBO";
    public const string ADD_PELLAM = "ADD_PELLAM";
    public const string ADD_SKARRA = "ADD_SKARRA";
    public const string ADD_SHADOW_GRUMBO = "ADD_SHADOW_GRUMBO";
    public const string ADD_SHADOW_PELLAM = "ADD_SHADOW_PELLAM";
    public const string ADD_SHADOW_SKARRA = "ADD_SHADOW_SKARRA";
    public const string ADD_PUPPET_ANIMATRONIC = "ADD_PUPPET_ANIMATRONIC";
    public const string ADD_NIGHTMARE_MARIONETTE = "ADD_NIGHTMARE_MARIONETTE";
    public const string ADD_NIGHTMARE_GRUMBO = "ADD_NIGHTMARE_GRUMBO";
    public const string ADD_NIGHTMARE_PELLAM = "ADD_NIGHTMARE_PELLAM";
    public const string ADD_NIGHTMARE_SKARRA = "ADD_NIGHTMARE_SKARRA";
    public const string ADD_PUFFKIN = "ADD_PUFFKIN";
    public const string ADD_TIZZET = "ADD_TIZZET";
    public const string ADD_QUORBIN = "ADD_QUORBIN";
    public const string ADD_PHANTOM_GRUMBO = "ADD_PHANTOM_GRUMBO";
    public const string ADD_PHANTOM_PELLAM = "ADD_PHANTOM_PELLAM";
    public const string ADD_PHANTOM_SKARRA = "ADD_PHANTOM_SKARRA";
    public const string ADD_PLAYTIME = "ADD_PLAYTIME";
    public const string ADD_TALLSHADE = "ADD_TALLSHADE";

    // The one character placed exactly once.
    public const string ADD_ZINDLE = "ADD_ZINDLE";

    // Special rooms: "ADD_PUPPET" brings the music-box room, not the "Puppet" character.
    public const string ADD_PUPPET = "ADD_PUPPET";
    public const string ADD_VORREL = "ADD_VORREL";
    public const string ADD_MANGLED = "ADD_MANGLED";

    // Rules.
    public const string NO_DUPLICATE_ANIMATRONICS = "NO_DUPLICATE_ANIMATRONICS";
    public const string NO_DUPLICATE_ROOMS = "NO_DUPLICATE_ROOMS";
    public const string ADD_DOOR_BLOCKERS = "ADD_DOOR_BLOCKERS";

    /// <summary>What an extra-setting toggle left at its default stores; carried along, read by nothing.</summary>
    public const string ADD_TESTING = "ADD_TESTING";

    /// <summary>Every key above, in the order of the tables.</summary>
    public static readonly IReadOnlyList<string> all_keys =
    [
        ADD_GRUMBO, ADD_PELLAM, ADD_SKARRA,
        ADD_SHADOW_GRUMBO, ADD_SHADOW_PELLAM, ADD_SHADOW_SKARRA,
        ADD_PUPPET_ANIMATRONIC, ADD_NIGHTMARE_MARIONETTE,
        ADD_NIGHTMARE_GRUMBO, ADD_NIGHTMARE_PELLAM, ADD_NIGHTMARE_SKARRA,
        ADD_PUFFKIN, ADD_TIZZET, ADD_QUORBIN,
        ADD_PHANTOM_GRUMBO, ADD_PHANTOM_PELLAM, ADD_PHANTOM_SKARRA,
        ADD_PLAYTIME, ADD_TALLSHADE, ADD_ZINDLE,
        ADD_PUPPET, ADD_VORREL, ADD_MANGLED,
        NO_DUPLICATE_ANIMATRONICS, NO_DUPLICATE_ROOMS, ADD_DOOR_BLOCKERS,
        ADD_TESTING,
    ];
}
