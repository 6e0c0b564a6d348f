using Nightshift.Animatronics;
using Nightshift.Rooms;

namespace Nightshift.Night;

// The night's characters: the rosters the options call for, then each placed on the first
// free spot of a random room other than the office.
public sealed partial class Game_Manager
{
    // The characters of the standard roster and the options that bring them, in roster order.
    private static readonly (string Option, string Name)[] standard_roster_options =
    [
        (Extra_Option_Keys.ADD_GRUMBO, "Grumbo"),
        (Extra_Option_Keys.ADD_PELLAM, "Pellam"),
        (Extra_Option_Keys.ADD_SKARRA, "Skarra"),
        (Extra_Option_Keys.ADD_SHADOW_GRUMBO, "Shadow_Grumbo"),
        (Extra_Option_Keys.ADD_SHADOW_PELLAM, "Shadow_Pellam"),
        (Extra_Option_Keys.ADD_SHADOW_SKARRA, "Shadow_Skarra"),
        (Extra_Option_Keys.ADD_PUPPET_ANIMATRONIC, "Puppet"),
        (Extra_Option_Keys.ADD_NIGHTMARE_MARIONETTE, "Nightmare_Puppet"),
        (Extra_Option_Keys.ADD_NIGHTMARE_GRUMBO, "Nightmare_Grumbo"),
        (Extra_Option_Keys.ADD_NIGHTMARE_PELLAM, "Nightmare_Pellam"),
        (Extra_Option_Keys.ADD_NIGHTMARE_SKARRA, "Nightmare_Skarra"),
        (Extra_Option_Keys.ADD_PUFFKIN, "Puffkin"),
        (Extra_Option_Keys.ADD_TIZZET, "Tizzet"),
        (Extra_Option_Keys.ADD_QUORBIN, "Quorbin"),
        (Extra_Option_Keys.ADD_PHANTOM_GRUMBO, "Phantom_Grumbo"),
        (Extra_Option_Keys.ADD_PHANTOM_PELLAM, "Phantom_Pellam"),
        (Extra_Option_Keys.ADD_PHANTOM_SKARRA, "Phantom_Skarra"),
        (Extra_Option_Keys.ADD_PLAYTIME, "Playtime"),
        (Extra_Option_Keys.ADD_TALLSHADE, "Tallshade"),
    ];

    // The character placed exactly once, and its option.
    private static readonly (string Option, string Name) one_spawn_roster_option = (Extra_Option_Keys.ADD_ZINDLE, "Zindle");

    /// <summary>Every character an option can bring into the night, with its option: the standard roster in order, then the one-spawn character.</summary>
    public static IReadOnlyList<(string Option, string Name)> RosterOptions { get; } = [.. standard_roster_options, one_spawn_roster_option];

    /// <summary>The character a night always has when no standard option is on.</summary>
    public const string FALLBACK_ANIMATRONIC = "Grumbo";

    /// <summary>Every animatronic of the night, in placement order: the standard ones, then the one-spawn ones.</summary>
    public List<Generic_Animatronic> spawned_animatronics = new();

    /// <summary>Builds the standard roster from the options (at least the fallback character) and the one-spawn roster.</summary>
    public void Set_Spawnable_Animatronics()
    {
        // The first entry of a name wins; names are meant to be unique.
        var by_name = new Dictionary<string, named_prefab>(StringComparer.Ordinal);
        foreach (var entry in animatronic_prefab_list)
        {
            by_name.TryAdd(entry.name, entry);
        }

        spawnable_animatronics_list = new List<named_prefab>();
        foreach (var (option, name) in standard_roster_options)
        {
            if (Game_Settings_Holder.is_option_on(option) && by_name.TryGetValue(name, out var entry))
            {
                spawnable_animatronics_list.Add(entry);
            }
        }

        if (spawnable_animatronics_list.Count == 0 && by_name.TryGetValue(FALLBACK_ANIMATRONIC, out var fallback))
        {
            spawnable_animatronics_list.Add(fallback);
        }

        if (Game_Settings_Holder.is_option_on(one_spawn_roster_option.Option) && by_name.TryGetValue(one_spawn_roster_option.Name, out var zindle))
        {
            one_spawn_animatronic_list.Add(zindle);
        }
    }

    /// <summary>
    /// Places a random number of standard animatronics, drawn from the roster, each on the
    /// first free spot of a random room that is not the office. Sixty full rooms in one run
    /// end it with a warning.
    /// </summary>
    public void Place_Animatronics()
    {
        // Bounds the wrong way round still give a count between them rather than failing.
        int to_place = Random.Range(min_animatronics, max_animatronics);
        int failures_left = MAX_ANIMATRONIC_PLACEMENT_TRIES;
        while (to_place > 0)
        {
            if (pick_room_other_than_office() is not { } room)
            {
                // The office alone: there is nowhere to put anyone.
                Log.Warning("Could not spawn all animatronics! Still had " + to_place + " more to spawn");
                break;
            }

            if (spawnable_animatronics_list.Count == 0)
            {
                break;
            }

            int spot = first_free_spot(room);
            if (spot != -1)
            {
                int pick = Random.Range(0, spawnable_animatronics_list.Count);
                spawn_animatronic(spawnable_animatronics_list[pick], room, spot);
                to_place--;
                if (no_duplicate_animatronics)
                {
                    spawnable_animatronics_list.RemoveAt(pick);
                }

                continue;
            }

            failures_left--;
            if (failures_left == 0)
            {
                Log.Warning("Could not spawn all animatronics! Still had " + to_place + " more to spawn");
                break;
            }
        }

        Log.Info(spawned_animatronics.Count + " Animatronics Spawned");
    }

    /// <summary>Places each member of the one-spawn roster once; one that finds no room after sixty full rooms is left out.</summary>
    public void Place_One_Spawn_Animatronics()
    {
        int failures_left = MAX_ANIMATRONIC_PLACEMENT_TRIES;
        while (one_spawn_animatronic_list.Count > 0)
        {
            if (pick_room_other_than_office() is not { } room)
            {
                break;
            }

            int spot = first_free_spot(room);
            if (spot != -1)
            {
                int pick = Random.Range(0, one_spawn_animatronic_list.Count);
                var entry = one_spawn_animatronic_list[pick];
                var animatronic = spawn_animatronic(entry, room, spot);
                one_spawn_animatronic_list.RemoveAt(pick);
                Log.Info("Animatronic with name " + (animatronic?.animatronic_name ?? entry.name) + " spawned");
                continue;
            }

            failures_left--;
            if (failures_left == 0)
            {
                break;
            }
        }

        Log.Info("One-Shot Animatronics Spawned");
    }

    // A random room of the facility, drawn again (at no cost) while it is the office; null
    // when the office is the only room, where drawing again would never end.
    private Generic_Room? pick_room_other_than_office()
    {
        if (!has_room_other_than_office())
        {
            return null;
        }

        while (true)
        {
            var room = spawned_rooms[Random.Range(0, spawned_rooms.Count)];
            if (!ReferenceEquals(room, office_room))
            {
                return room;
            }
        }
    }

    private bool has_room_other_than_office()
    {
        foreach (var room in spawned_rooms)
        {
            if (!ReferenceEquals(room, office_room))
            {
                return true;
            }
        }

        return false;
    }

    // Placement looks only at which spots are taken, not at the sides they accept.
    private static int first_free_spot(Generic_Room room)
    {
        if (room.animatronics_within_room is not { } map)
        {
            return -1;
        }

        for (int i = 0; i < room.spot_count; i++)
        {
            if (map.TryGetValue(i, out var occupant) && occupant is null)
            {
                return i;
            }
        }

        return -1;
    }

    private Generic_Animatronic? spawn_animatronic(named_prefab entry, Generic_Room room, int spot)
    {
        var created = entry.prefab.Instantiate(SceneObject);
        var animatronic = created.GetComponent<Generic_Animatronic>();
        if (animatronic is null)
        {
            Log.Error("Animatronic template '" + entry.name + "' has no animatronic component");
            created.Destroy();
            return null;
        }

        animatronic.setup(this, room, spot);
        spawned_animatronics.Add(animatronic);
        return animatronic;
    }
}
