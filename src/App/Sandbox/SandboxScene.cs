using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.Scenes;
using Shopfloor.Engine.UI;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// A small room to try the engine in: a tiled floor (the navigation's walkable floor) with low walls, counters,
/// shelves and crates that are real colliders and navigation obstacles; a player walked with the joystick through a
/// kinematic body; a visitor with a navigation agent and a label who strolls about and walks to where the floor is
/// clicked; a slanted orthographic camera that follows the player; and a screen UI with a button that opens a panel.
/// </summary>
public static class SandboxScene
{
    public const string Key = "Sandbox";
    public const string PlayerName = "Player";
    public const string VisitorName = "Visitor";
    public const string CameraName = "Main Camera";
    public const string MarkerName = "Walk Marker";

    public const float HalfFloor = 12f;
    public const float CharacterRadius = 0.4f;
    public const float CharacterHeight = 1.7f;

    private static readonly Color FloorLight = new(236, 226, 204);
    private static readonly Color FloorDark = new(222, 208, 182);
    private static readonly Color Wall = new(201, 188, 170);
    private static readonly Color Wood = new(168, 112, 70);
    private static readonly Color WoodLight = new(198, 146, 98);
    private static readonly Color Teal = new(64, 150, 158);
    private static readonly Color Crate = new(218, 158, 76);
    private static readonly Color Fridge = new(228, 236, 244);
    private static readonly Color Leaf = new(84, 160, 88);
    private static readonly Color Trunk = new(122, 86, 58);
    private static readonly Color Pot = new(190, 96, 70);
    private static readonly Color PlayerBlue = new(58, 116, 222);
    private static readonly Color VisitorOrange = new(236, 122, 58);
    private static readonly Color Visor = new(38, 40, 52);
    private static readonly Color Shadow = new(40, 30, 20, 70);
    private static readonly Color Glass = new(170, 220, 240, 90);
    private static readonly Color MarkerColor = new(236, 122, 58, 150);

    private static readonly Sprite NamePlate = new("label.plate", SpriteShape.RoundedRect, new Color(38, 40, 52, 200), outline: new Color(255, 255, 255, 160));

    /// <summary>Registers the scene; with <paramref name="openPanel"/> its panel starts open (screenshots of the UI).</summary>
    public static void Register(World world, bool openPanel = false) =>
        world.Scenes.Register(Key, (w, scene) => Build(w, scene, openPanel));

    private static IEnumerable<float> Build(World world, Scene scene, bool openPanel)
    {
        BuildFloor(world);
        yield return 0.25f;
        BuildFurniture(world);
        // Build the walkable grid while loading rather than in the frame of the first walk.
        world.Navigation.IsWalkable(Vector3.Zero);
        yield return 0.5f;
        var player = Character(world, PlayerName, new Vector3(0, 0, -2), PlayerBlue);
        player.Transform.Rotation = MathUtil.Euler(0, 160, 0);
        player.AddComponent<KinematicBody>(b =>
        {
            b.Radius = CharacterRadius;
            b.Height = CharacterHeight;
        });
        player.AddComponent<PlayerWalker>();

        var marker = world.CreateObject(MarkerName);
        Shape(marker, ShapeKind.Cylinder, new Vector3(0.7f, 0.02f, 0.7f), new Vector3(0, 0.015f, 0), MarkerColor);
        var visitor = Character(world, VisitorName, new Vector3(4, 0, 1), VisitorOrange);
        visitor.Transform.Rotation = MathUtil.Euler(0, 200, 0);
        visitor.AddComponent<NavAgent>(a =>
        {
            a.Speed = 2.6f;
            a.AngularSpeed = 540f;
        });
        visitor.AddComponent<WorldLabel>(l =>
        {
            l.Text = Wanderer.StrollingText;
            l.Sprite = NamePlate;
            l.SpriteSize = new Vector2(2.2f, 0.5f);
            l.FontSize = 0.3f;
            l.Bold = true;
            l.Offset = new Vector3(0, CharacterHeight + 0.55f, 0);
        });
        visitor.AddComponent<Wanderer>(w => w.Marker = marker);
        visitor.AddComponent<ClickToWalk>();
        yield return 0.75f;

        var camera = world.CreateObject(CameraName);
        camera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 6.5f;
            c.Background = new Color(156, 196, 228);
            // From above, a little right and behind the camera, so the faces the player sees are lit.
            c.LightDirection = Vector3.Normalize(new Vector3(-0.5f, -1f, 0.6f));
        });
        camera.AddComponent<FollowCamera>(f => f.Target = player.Transform);

        var panel = SandboxHud.Build(world);
        if (openPanel) panel.Open();
    }

    private static void BuildFloor(World world)
    {
        world.Navigation.SetFloor(-HalfFloor, -HalfFloor, HalfFloor, HalfFloor);
        // A hair more than the characters' radius, so a path never brushes a box the body would slide on.
        world.Navigation.AgentRadius = CharacterRadius + 0.05f;
        var floor = world.CreateObject("Floor");
        Shape(floor, ShapeKind.Plane, new Vector3(HalfFloor * 2, 1, HalfFloor * 2), Vector3.Zero, FloorLight);
        // A checker of slightly darker tiles, raised a hair so they never fight the floor for depth;
        // planes, since the thin sides of boxes show as seams.
        const float tile = 3f;
        var tiles = (int)(HalfFloor * 2 / tile);
        for (var i = 0; i < tiles; i++)
        {
            for (var j = 0; j < tiles; j++)
            {
                if ((i + j) % 2 == 0) continue;
                var centre = new Vector3(-HalfFloor + tile * (i + 0.5f), 0.005f, -HalfFloor + tile * (j + 0.5f));
                Shape(floor, ShapeKind.Plane, new Vector3(tile, 1, tile), centre, FloorDark);
            }
        }

        const float thickness = 0.4f;
        const float height = 1.1f;
        var span = HalfFloor * 2 + thickness * 2;
        Obstacle(world, "Wall North", new Vector3(0, height / 2, HalfFloor + thickness / 2), new Vector3(span, height, thickness), Wall);
        Obstacle(world, "Wall South", new Vector3(0, height / 2, -HalfFloor - thickness / 2), new Vector3(span, height, thickness), Wall);
        Obstacle(world, "Wall East", new Vector3(HalfFloor + thickness / 2, height / 2, 0), new Vector3(thickness, height, HalfFloor * 2), Wall);
        Obstacle(world, "Wall West", new Vector3(-HalfFloor - thickness / 2, height / 2, 0), new Vector3(thickness, height, HalfFloor * 2), Wall);
    }

    private static void BuildFurniture(World world)
    {
        var counter = Obstacle(world, "Counter", new Vector3(-5, 0.45f, 4), new Vector3(4, 0.9f, 1.2f), Wood);
        Shape(counter, ShapeKind.Box, new Vector3(4.2f, 0.1f, 1.4f), new Vector3(0, 0.5f, 0), WoodLight);

        var shelf = Obstacle(world, "Shelf", new Vector3(6, 1, 4), new Vector3(1, 2, 3.2f), Teal);
        for (var k = 0; k < 3; k++)
        {
            Shape(shelf, ShapeKind.Box, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(-0.55f, -0.55f + k * 0.6f, -1f), Color.Yellow);
            Shape(shelf, ShapeKind.Sphere, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(-0.55f, -0.55f + k * 0.6f, 0f), Color.Red);
            Shape(shelf, ShapeKind.Cylinder, new Vector3(0.25f, 0.35f, 0.25f), new Vector3(-0.55f, -0.55f + k * 0.6f, 1f), Color.Green);
        }

        Obstacle(world, "Crate", new Vector3(3, 0.5f, -5), Vector3.One, Crate);
        Obstacle(world, "Crate", new Vector3(4.3f, 0.4f, -5.4f), new Vector3(0.8f, 0.8f, 0.8f), Crate);
        Obstacle(world, "Fridge", new Vector3(-9, 1.1f, 9), new Vector3(1.4f, 2.2f, 1.1f), Fridge);

        var table = Obstacle(world, "Table", new Vector3(-4, 0.4f, -5), new Vector3(0.15f, 0.8f, 0.15f), Wood, new Vector2(1.6f, 1.6f), ShapeKind.Cylinder);
        Shape(table, ShapeKind.Cylinder, new Vector3(1.6f, 0.08f, 1.6f), new Vector3(0, 0.42f, 0), WoodLight);
        Shape(table, ShapeKind.Cone, new Vector3(0.35f, 0.4f, 0.35f), new Vector3(0.3f, 0.66f, 0.2f), Color.Blue);

        var tree = Obstacle(world, "Tree", new Vector3(-9, 0.4f, -9), new Vector3(0.3f, 0.8f, 0.3f), Trunk, new Vector2(1.2f, 1.2f), ShapeKind.Cylinder);
        Shape(tree, ShapeKind.Cone, new Vector3(1.6f, 2.2f, 1.6f), new Vector3(0, 1.5f, 0), Leaf);

        var plant = Obstacle(world, "Plant", new Vector3(9, 0.3f, -9), new Vector3(0.7f, 0.6f, 0.7f), Pot, new Vector2(0.8f, 0.8f), ShapeKind.Cylinder);
        Shape(plant, ShapeKind.Sphere, new Vector3(1.1f, 1f, 1.1f), new Vector3(0, 0.75f, 0), Leaf);

        Obstacle(world, "Glass", new Vector3(0, 0.75f, 7), new Vector3(3, 1.5f, 0.1f), Glass);
    }

    private static SceneObject Character(World world, string name, Vector3 position, Color color)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = position;
        Shape(o, ShapeKind.Cylinder, new Vector3(0.9f, 0.01f, 0.9f), new Vector3(0, 0.012f, 0), Shadow);
        Shape(o, ShapeKind.Capsule, new Vector3(CharacterRadius * 2, CharacterHeight, CharacterRadius * 2), new Vector3(0, CharacterHeight / 2, 0), color);
        Shape(o, ShapeKind.Box, new Vector3(0.5f, 0.16f, 0.2f), new Vector3(0, 1.36f, 0.33f), Visor);
        return o;
    }

    /// <summary>
    /// A piece of furniture standing on the floor with its centre at <paramref name="centre"/>: a box collider and a
    /// navigation obstacle of <paramref name="footprint"/> (width and depth; the shape's own by default) and the shape's height.
    /// </summary>
    private static SceneObject Obstacle(World world, string name, Vector3 centre, Vector3 size, Color color,
        Vector2? footprint = null, ShapeKind shape = ShapeKind.Box)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = centre;
        Shape(o, shape, size, Vector3.Zero, color);
        var foot = footprint ?? new Vector2(size.X, size.Z);
        var box = new Vector3(foot.X, size.Y, foot.Y);
        o.AddComponent<BoxCollider>(b => b.Size = box);
        o.AddComponent<NavObstacle>(n => n.Size = box);
        return o;
    }
}
