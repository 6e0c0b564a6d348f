using System.Numerics;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// Builds one room in its template's root: the room component, its geometry, its security
/// camera and its spots, with the shared pieces every room is made of (walls with doorways,
/// lamps, shelves, tables, chairs). Positions are in the room's own space: the floor at
/// y = 0, +X towards the grid's right neighbour, +Z towards the neighbour above.
/// </summary>
public sealed class Room_Kit
{
    public const float WALL_THICKNESS = 0.2f;
    public const float DOOR_WIDTH = 2.2f;
    public const float DOOR_HEIGHT = 3f;

    private static readonly Material doorway_dark = Material.Solid(Color.FromHex(0x030304));

    private Room_Kit(SceneObject root, Generic_Room room)
    {
        Root = root;
        Room = room;
        Geometry = root.CreateChild("Geometry");
        Spots = root.CreateChild("Spots");
        room.room_geometery = Geometry.Transform;
        room.animatronic_room_positions = new List<ROOM_CONSTRAINED_DIRECTIONS>();
    }

    public SceneObject Root { get; }

    public Generic_Room Room { get; }

    /// <summary>Everything the camera sees of the room; shown only while the room is.</summary>
    public SceneObject Geometry { get; }

    public SceneObject Spots { get; }

    /// <summary>What sets this room apart from others of its kind; null for the office and before dressing.</summary>
    public Room_Variety? Variety { get; private set; }

    /// <summary>Width, height and depth inside the walls, once <see cref="Shell"/> has built them.</summary>
    public Vector3 Shell_Size { get; private set; }

    /// <summary>The floor's paint, once <see cref="Shell"/> has laid it.</summary>
    public Material? Floor_Paint { get; private set; }

    /// <summary>The upper walls' paint as the room shows it, shade and all, once <see cref="Shell"/> has built them.</summary>
    public Material? Wall_Paint { get; private set; }

    /// <summary>The chairs the room was dressed with, for the variety to push about.</summary>
    public List<SceneObject> Chairs { get; } = new();

    /// <summary>The posters on the walls, the variety's notices included.</summary>
    public List<SceneObject> Posters { get; } = new();

    /// <summary>Starts a room whose sides may carry connections as given.</summary>
    public static Room_Kit Begin(SceneObject root, bool up, bool down, bool left, bool right) =>
        Begin<Generic_Room>(root, up, down, left, right);

    /// <summary>Starts a room whose component is a kind of room with work of its own (the office).</summary>
    public static Room_Kit Begin<TRoom>(SceneObject root, bool up, bool down, bool left, bool right)
        where TRoom : Generic_Room, new()
    {
        var room = root.AddComponent<TRoom>();
        room.can_connect_up = up;
        room.can_connect_down = down;
        room.can_connect_left = left;
        room.can_connect_right = right;
        return new Room_Kit(root, room);
    }

    public static Material Paint(uint hex) => Material.Solid(Color.FromHex(hex));

    /// <summary>A surface that gives off light: bulbs, screens, signs.</summary>
    public static Material Glow(uint hex, float strength = 0.8f) => Material.Glowing(Color.FromHex(hex), strength);

    /// <summary>
    /// Leaves the walls and props to <paramref name="dress"/>, which runs the first time the
    /// room is shown. The room component, its camera and its spots exist from the start.
    /// <paramref name="own_marks"/> are the marks only this kind of room can carry (a fallen
    /// stall door, a rolled-up runner), which the variety deals out among the night's rooms
    /// of the kind and the template builds when it finds them in <see cref="Room_Variety.Has"/>.
    /// </summary>
    public void Dress(Action<Room_Kit> dress, params Room_Variety.Mark[] own_marks) => Room.build_geometry_on_first_show = room =>
    {
        Variety = Room_Variety.For(room, own_marks);
        dress(this);
        Variety?.Finish(this);
    };

    /// <summary>A shape of the room's geometry, sized by <paramref name="size"/> and turned by <paramref name="yaw"/> degrees.</summary>
    public SceneObject Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 size, Material material, float yaw = 0f, SceneObject? parent = null)
    {
        var node = (parent ?? Geometry).CreateChild(name);
        node.Transform.LocalPosition = position;
        node.Transform.LocalScale = size;
        if (yaw != 0f)
        {
            node.Transform.LocalRotation = Transform.AngleAxis(yaw, Vector3.UnitY);
        }

        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return node;
    }

    public SceneObject Box(string name, Vector3 position, Vector3 size, Material material, float yaw = 0f, SceneObject? parent = null) =>
        Shape(name, PrimitiveShape.Box, position, size, material, yaw, parent);

    /// <summary>An empty group to hang related pieces on, placed and turned as one.</summary>
    public SceneObject Group(string name, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var node = (parent ?? Geometry).CreateChild(name);
        node.Transform.LocalPosition = position;
        if (yaw != 0f)
        {
            node.Transform.LocalRotation = Transform.AngleAxis(yaw, Vector3.UnitY);
        }

        return node;
    }

    /// <summary>
    /// Floor, ceiling and four walls around a <paramref name="width"/> by <paramref name="depth"/>
    /// room, with a doorway in the middle of every side that may carry a connection. A lower
    /// band of <paramref name="lower_wall"/> paint up to <paramref name="band_height"/> gives
    /// the walls a base the eye can measure the room by.
    /// </summary>
    public void Shell(float width, float depth, float height, Material floor, Material wall, Material ceiling, Material? lower_wall = null, float band_height = 1.2f, Material? frame = null)
    {
        float t = WALL_THICKNESS;
        Shell_Size = new Vector3(width, height, depth);
        if (Variety is { } variety)
        {
            wall = variety.Shade(wall);
            lower_wall = lower_wall is null ? null : variety.Shade(lower_wall);
        }

        Floor_Paint = floor;
        Wall_Paint = wall;

        Box("Floor", new Vector3(0, -0.05f, 0), new Vector3(width + (2 * t), 0.1f, depth + (2 * t)), floor);
        Box("Ceiling", new Vector3(0, height + 0.05f, 0), new Vector3(width + (2 * t), 0.1f, depth + (2 * t)), ceiling);
        Wall("Wall_Up", new Vector3(0, 0, (depth + t) / 2f), width + (2 * t), height, alongX: true, Room.can_connect_up, wall, lower_wall, band_height, frame, inward: -1);
        Wall("Wall_Down", new Vector3(0, 0, -(depth + t) / 2f), width + (2 * t), height, alongX: true, Room.can_connect_down, wall, lower_wall, band_height, frame, inward: 1);
        Wall("Wall_Left", new Vector3(-(width + t) / 2f, 0, 0), depth, height, alongX: false, Room.can_connect_left, wall, lower_wall, band_height, frame, inward: 1);
        Wall("Wall_Right", new Vector3((width + t) / 2f, 0, 0), depth, height, alongX: false, Room.can_connect_right, wall, lower_wall, band_height, frame, inward: -1);
    }

    /// <summary>
    /// A straight wall standing on the floor at <paramref name="foot"/>, optionally with a
    /// doorway in its middle that opens onto darkness. <paramref name="inward"/> is the sign
    /// of the axis that points into the room.
    /// </summary>
    public SceneObject Wall(string name, Vector3 foot, float length, float height, bool alongX, bool doorway, Material wall, Material? lower_wall = null, float band_height = 1.2f, Material? frame = null, int inward = 1, float door_at = 0f, bool dark_beyond = true)
    {
        var group = Group(name, foot);
        float t = WALL_THICKNESS;
        float doorStart = 0, doorEnd = 0;
        var pieces = new List<(float Centre, float Length, float Bottom, float Top)>();
        if (doorway)
        {
            float start = -length / 2f, end = length / 2f;
            doorStart = door_at - (DOOR_WIDTH / 2f);
            doorEnd = door_at + (DOOR_WIDTH / 2f);
            pieces.Add(((start + doorStart) / 2f, doorStart - start, 0, height));
            pieces.Add(((doorEnd + end) / 2f, end - doorEnd, 0, height));
            pieces.Add((door_at, DOOR_WIDTH, DOOR_HEIGHT, height));
        }
        else
        {
            pieces.Add((0, length, 0, height));
        }

        foreach (var (centre, len, bottom, top) in pieces)
        {
            Box("Panel", Along(alongX, centre, (bottom + top) / 2f, 0), Extent(alongX, len, top - bottom, t), wall, parent: group);
            if (lower_wall is not null && bottom < band_height)
            {
                // The band stands a hair proud of the wall so the two never fight for a pixel.
                float offset = inward * 0.02f;
                Box("Band", Along(alongX, centre, band_height / 2f, offset), Extent(alongX, len, band_height, t), lower_wall, parent: group);
            }
        }

        if (doorway)
        {
            // The frame straddles the edges of the opening, so none of its faces lies in the
            // plane of a wall face (coplanar faces flicker).
            var trim = frame ?? wall;
            float jamb = 0.14f, depth = t + 0.1f;
            Box("Jamb_A", Along(alongX, doorStart, (DOOR_HEIGHT + (jamb / 2f)) / 2f, 0), Extent(alongX, jamb, DOOR_HEIGHT + (jamb / 2f), depth), trim, parent: group);
            Box("Jamb_B", Along(alongX, doorEnd, (DOOR_HEIGHT + (jamb / 2f)) / 2f, 0), Extent(alongX, jamb, DOOR_HEIGHT + (jamb / 2f), depth), trim, parent: group);
            Box("Head", Along(alongX, door_at, DOOR_HEIGHT, 0), Extent(alongX, DOOR_WIDTH + jamb, jamb, depth), trim, parent: group);

            // The passage beyond is unlit: a dark slab a step outside keeps the doorway from
            // showing the void behind the facility.
            if (dark_beyond)
            {
                Box("Beyond", Along(alongX, door_at, DOOR_HEIGHT / 2f, -inward * 1.2f), Extent(alongX, DOOR_WIDTH + 0.4f, DOOR_HEIGHT + 0.2f, 0.1f), doorway_dark, parent: group);
            }
        }

        return group;
    }

    /// <summary>A round bar between two points (pipes, rails, poles, cords): a cylinder turned from +Y onto the line.</summary>
    public SceneObject Rod(string name, Vector3 from, Vector3 to, float thickness, Material material, SceneObject? parent = null)
    {
        var line = to - from;
        var node = Shape(name, PrimitiveShape.Cylinder, (from + to) / 2f, new Vector3(thickness, line.Length(), thickness), material, parent: parent);
        node.Transform.LocalRotation = Turn_Onto(Vector3.UnitY, Vector3.Normalize(line));
        return node;
    }

    /// <summary>The shortest turn that brings direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion Turn_Onto(Vector3 from, Vector3 to)
    {
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-8f)
        {
            // Opposite directions: any axis across them does.
            axis = MathF.Abs(from.X) < 0.9f ? Vector3.Cross(from, Vector3.UnitX) : Vector3.Cross(from, Vector3.UnitZ);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>
    /// The light a fixture gives: a point lamp of colour <paramref name="hex"/> on its own
    /// child at <paramref name="position"/> (in <paramref name="parent"/>'s space, the
    /// geometry's by default). It lives with the room's geometry, so it is lit only while
    /// the room is shown, and the night never lights more lamps than one view may use.
    /// </summary>
    public Light Lamp(string name, Vector3 position, uint hex, float intensity, float range, SceneObject? parent = null)
    {
        var node = (parent ?? Geometry).CreateChild(name);
        node.Transform.LocalPosition = position;
        var light = node.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = Color.FromHex(hex);
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>A spot lamp at <paramref name="position"/> shining at <paramref name="look_at"/> in a cone <paramref name="angle"/> degrees wide.</summary>
    public Light Spot_Lamp(string name, Vector3 position, Vector3 look_at, uint hex, float intensity, float range, float angle, SceneObject? parent = null)
    {
        var light = Lamp(name, position, hex, intensity, range, parent);
        light.Kind = LightKind.Spot;
        light.SpotAngle = angle;
        light.Transform.LocalRotation = Transform.LookRotation(look_at - position, Vector3.UnitY);
        return light;
    }

    /// <summary>A ceiling lamp: a dark housing on a short stem with a glowing shade under it.</summary>
    public SceneObject Ceiling_Lamp(string name, Vector3 position, Material housing, Material glow, float shade_width = 0.7f)
    {
        var lamp = Group(name, position);
        Box("Stem", new Vector3(0, 0.3f, 0), new Vector3(0.05f, 0.6f, 0.05f), housing, parent: lamp);
        Shape("Shade", PrimitiveShape.Cone, new Vector3(0, -0.05f, 0), new Vector3(shade_width, 0.35f, shade_width), housing, parent: lamp);
        Shape("Bulb", PrimitiveShape.Sphere, new Vector3(0, -0.25f, 0), new Vector3(0.3f, 0.3f, 0.3f), glow, parent: lamp);
        return lamp;
    }

    /// <summary>A fluorescent tube in its tray, hung flat under the ceiling.</summary>
    public SceneObject Tube_Light(string name, Vector3 position, float length, Material tray, Material glow, float yaw = 0f)
    {
        var light = Group(name, position, yaw);
        Box("Tray", Vector3.Zero, new Vector3(0.4f, 0.08f, length + 0.2f), tray, parent: light);
        Box("Tube", new Vector3(0, -0.07f, 0), new Vector3(0.16f, 0.08f, length), glow, parent: light);
        return light;
    }

    /// <summary>A bare bulb hanging on its cord.</summary>
    public SceneObject Hanging_Bulb(string name, Vector3 position, float cord, Material wire, Material glow)
    {
        var bulb = Group(name, position);
        Box("Cord", new Vector3(0, cord / 2f, 0), new Vector3(0.03f, cord, 0.03f), wire, parent: bulb);
        Shape("Bulb", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.22f, 0.28f, 0.22f), glow, parent: bulb);
        return bulb;
    }

    /// <summary>
    /// Open shelving against a wall: two uprights and <paramref name="levels"/> boards.
    /// Returns the height of each board's top, for the things that stand on it.
    /// </summary>
    public float[] Shelf(string name, Vector3 foot, float width, float height, float depth, int levels, Material wood, float yaw = 0f)
    {
        var shelf = Group(name, foot, yaw);
        Box("Upright_A", new Vector3(-width / 2f, height / 2f, 0), new Vector3(0.08f, height, depth), wood, parent: shelf);
        Box("Upright_B", new Vector3(width / 2f, height / 2f, 0), new Vector3(0.08f, height, depth), wood, parent: shelf);
        var tops = new float[levels];
        for (int i = 0; i < levels; i++)
        {
            float y = 0.15f + (i * (height - 0.2f) / Math.Max(1, levels - 1));
            Box($"Board_{i}", new Vector3(0, y, 0), new Vector3(width, 0.06f, depth), wood, parent: shelf);
            tops[i] = y + 0.03f;
        }

        return tops;
    }

    /// <summary>A table: a top with four legs.</summary>
    public SceneObject Table(string name, Vector3 foot, Vector3 size, Material top, Material legs, float yaw = 0f)
    {
        var table = Group(name, foot, yaw);
        Box("Top", new Vector3(0, size.Y - 0.04f, 0), new Vector3(size.X, 0.08f, size.Z), top, parent: table);
        float lx = (size.X / 2f) - 0.12f, lz = (size.Z / 2f) - 0.12f, lh = size.Y - 0.08f;
        foreach (var (x, z) in new[] { (-lx, -lz), (lx, -lz), (-lx, lz), (lx, lz) })
        {
            Box("Leg", new Vector3(x, lh / 2f, z), new Vector3(0.08f, lh, 0.08f), legs, parent: table);
        }

        return table;
    }

    /// <summary>A plain chair; <paramref name="yaw"/> 0 faces +Z (the back rest on its −Z side).</summary>
    public SceneObject Chair(string name, Vector3 foot, Material seat, Material frame, float yaw = 0f)
    {
        var chair = Group(name, foot, yaw);
        Box("Seat", new Vector3(0, 0.46f, 0), new Vector3(0.46f, 0.06f, 0.46f), seat, parent: chair);
        Box("Back", new Vector3(0, 0.78f, -0.21f), new Vector3(0.46f, 0.5f, 0.05f), seat, parent: chair);
        Box("Legs_Front", new Vector3(0, 0.22f, 0.2f), new Vector3(0.42f, 0.44f, 0.04f), frame, parent: chair);
        Box("Legs_Back", new Vector3(0, 0.22f, -0.2f), new Vector3(0.42f, 0.44f, 0.04f), frame, parent: chair);
        Chairs.Add(chair);
        return chair;
    }

    /// <summary>A flat picture on a wall: <paramref name="centre"/> is on the wall's face, <paramref name="yaw"/> turns it to face the room.</summary>
    public SceneObject Poster(string name, Vector3 centre, float width, float height, Material paper, Material? print = null, float yaw = 0f)
    {
        var poster = Group(name, centre, yaw);
        Box("Paper", Vector3.Zero, new Vector3(width, height, 0.02f), paper, parent: poster);
        if (print is not null)
        {
            Box("Print", new Vector3(0, height * 0.08f, -0.012f), new Vector3(width * 0.7f, height * 0.55f, 0.01f), print, parent: poster);
        }

        Posters.Add(poster);
        return poster;
    }

    /// <summary>
    /// The room's fixed security camera: a small housing on the wall and the view itself,
    /// which looks from <paramref name="position"/> at <paramref name="look_at"/>. The camera
    /// object is the room's effect-camera root, so it is live only while the room is shown.
    /// </summary>
    public SceneObject Security_Camera(Vector3 position, Vector3 look_at, float field_of_view = 68f, uint background = 0x050506)
    {
        var cameras = Root.CreateChild("Room_Cameras");
        var view = cameras.CreateChild("Security_Camera");
        view.Transform.LocalPosition = position;
        view.Transform.LocalRotation = Transform.LookRotation(look_at - position, Vector3.UnitY);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = field_of_view;
        camera.NearClip = 0.1f;
        camera.FarClip = 60f;
        camera.Background = Color.FromHex(background);
        Room.room_effect_cameras = cameras;
        return view;
    }

    /// <summary>A spot where an animatronic stands, facing <paramref name="yaw"/> degrees (0 is +Z), for arrivals moving <paramref name="direction"/>.</summary>
    public ROOM_CONSTRAINED_DIRECTIONS Spot(Vector3 position, float yaw, string animation, ROOM_DIRECTIONS direction)
    {
        var list = Room.animatronic_room_positions!;
        var stand = Spots.CreateChild($"Spot_{list.Count}");
        stand.Transform.LocalPosition = position;
        stand.Transform.LocalRotation = Transform.AngleAxis(yaw, Vector3.UnitY);
        var spot = new ROOM_CONSTRAINED_DIRECTIONS
        {
            animatronic_position = stand.Transform,
            animatronic_animation = animation,
            room_direction = direction,
        };
        list.Add(spot);
        return spot;
    }

    private static Vector3 Along(bool alongX, float along, float y, float across) =>
        alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);

    private static Vector3 Extent(bool alongX, float length, float height, float thickness) =>
        alongX ? new Vector3(length, height, thickness) : new Vector3(thickness, height, length);
}
