using System.Numerics;
using Raylib_cs;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Draws every active, visible <see cref="ShapeRenderer"/> of a world through its main camera, opaque
/// shapes first and then transparent ones, each group in creation order. Lit by ambient light and the
/// camera's directional light. Needs an open window; allocates nothing per frame once warm.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Vector3 SkyAmbient = new(0.58f, 0.61f, 0.68f);
    private static readonly Vector3 GroundAmbient = new(0.42f, 0.40f, 0.38f);
    private static readonly Vector3 LightColor = new(0.50f, 0.48f, 0.43f);

    // Cylinders and cones come out of Raylib standing on y = 0; shapes are centred on their offset.
    private static readonly Matrix4x4 CentreStanding = Matrix4x4.CreateTranslation(0, -0.5f, 0);

    private readonly List<ShapeRenderer> _shapes = new(256);
    private readonly List<ShapeRenderer> _transparent = new(64);
    private Mesh _cube;
    private Mesh _sphere;
    private Mesh _cylinder;
    private Mesh _cone;
    private Mesh _plane;
    private Material _material;
    private Shader _shader;
    private int _lightDirectionLoc;
    private bool _loaded;
    private bool _warmedUp;

    /// <summary>Shapes drawn in the last frame (a capsule counts once).</summary>
    public int LastShapeCount { get; private set; }

    /// <summary>Builds the unit meshes and the lighting shader; needs an open window.</summary>
    public void Load(Log log)
    {
        if (_loaded) return;
        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        _sphere = Raylib.GenMeshSphere(0.5f, 16, 24);
        _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 24);
        _cone = Raylib.GenMeshCone(0.5f, 1f, 24);
        _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _material = Raylib.LoadMaterialDefault();
        _shader = Raylib.LoadShaderFromMemory(LightingShader.Vertex, LightingShader.Fragment);
        // Raylib hands back its default shader when ours does not compile.
        if (Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            _material.Shader = _shader;
            _lightDirectionLoc = Raylib.GetShaderLocation(_shader, "lightDirection");
            SetVector(Raylib.GetShaderLocation(_shader, "lightColor"), LightColor);
            SetVector(Raylib.GetShaderLocation(_shader, "skyAmbient"), SkyAmbient);
            SetVector(Raylib.GetShaderLocation(_shader, "groundAmbient"), GroundAmbient);
        }
        else
        {
            log.Error("The lighting shader did not compile; shapes are drawn unlit.");
            _lightDirectionLoc = -1;
        }
        Rlgl.SetClipPlanes(Camera.NearClip, Camera.FarClip);
        _loaded = true;
    }

    /// <summary>Clears to the camera's background and draws the world; with no camera the window is cleared to grey.</summary>
    public void Draw(World world)
    {
        if (!_loaded) return;
        var camera = Camera.Main(world);
        if (camera is null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(40, 40, 46, 255));
            // A frame with nothing 3D and no scene being built (the loading bar's wait) is a free one.
            if (!_warmedUp && !world.Scenes.IsLoading) WarmUp();
            LastShapeCount = 0;
            return;
        }
        Raylib.ClearBackground(RaylibSpace.ToRaylib(camera.Background));
        if (_lightDirectionLoc >= 0)
        {
            var light = camera.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(camera.LightDirection) : -MathUtil.Up;
            SetVector(_lightDirectionLoc, RaylibSpace.ToRaylib(light));
        }

        _shapes.Clear();
        _transparent.Clear();
        world.FindObjectsOfType(_shapes);
        Raylib.BeginMode3D(RaylibSpace.ToCamera3D(camera));
        var drawn = 0;
        for (var i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            if (!shape.Visible || shape.Color.A == 0) continue;
            if (shape.Color.A < 255)
            {
                _transparent.Add(shape);
                continue;
            }
            DrawShape(shape);
            drawn++;
        }
        if (_transparent.Count > 0)
        {
            // Transparent shapes test depth but do not write it, so those behind them still show.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (var i = 0; i < _transparent.Count; i++) DrawShape(_transparent[i]);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            drawn += _transparent.Count;
        }
        Raylib.EndMode3D();
        _shapes.Clear();
        _transparent.Clear();
        LastShapeCount = drawn;
    }

    /// <summary>
    /// Draws each mesh once, a speck in the middle of the frame that the screen over it hides, opaque and
    /// see-through: a software renderer compiles its shaders on first use, and the first frame of a store
    /// then does not pay for that.
    /// </summary>
    private unsafe void WarmUp()
    {
        _warmedUp = true;
        // One speck ahead of the camera whichever way the engine's space maps onto Raylib's.
        var ahead = Matrix4x4.CreateScale(0.001f) * Matrix4x4.CreateTranslation(0, 0, -2f);
        var behind = Matrix4x4.CreateScale(0.001f) * Matrix4x4.CreateTranslation(0, 0, 2f);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        for (var pass = 0; pass < 2; pass++)
        {
            _material.Maps[(int)MaterialMapIndex.Diffuse].Color = new Raylib_cs.Color(255, 255, 255, pass == 0 ? 255 : 128);
            if (pass == 1)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
            }
            foreach (var mesh in new[] { _cube, _sphere, _cylinder, _cone, _plane })
            {
                DrawMesh(mesh, ahead);
                DrawMesh(mesh, behind);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_cone);
        Raylib.UnloadMesh(_plane);
        // Unloads our shader with the material (Raylib leaves its default shader alone).
        Raylib.UnloadMaterial(_material);
    }

    private unsafe void DrawShape(ShapeRenderer shape)
    {
        _material.Maps[(int)MaterialMapIndex.Diffuse].Color = RaylibSpace.ToRaylib(shape.Color);
        var size = shape.Size;
        var place = Matrix4x4.CreateFromQuaternion(shape.LocalRotation) * Matrix4x4.CreateTranslation(shape.Offset) *
                    shape.Transform.LocalToWorldMatrix;
        var mirrored = place.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(CullFront);
        switch (shape.Shape)
        {
            case ShapeKind.Box:
                DrawMesh(_cube, Matrix4x4.CreateScale(size) * place);
                break;
            case ShapeKind.Sphere:
                DrawMesh(_sphere, Matrix4x4.CreateScale(size) * place);
                break;
            case ShapeKind.Cylinder:
                DrawMesh(_cylinder, CentreStanding * Matrix4x4.CreateScale(size) * place);
                break;
            case ShapeKind.Cone:
                DrawMesh(_cone, CentreStanding * Matrix4x4.CreateScale(size) * place);
                break;
            case ShapeKind.Plane:
                DrawMesh(_plane, Matrix4x4.CreateScale(size.X, 1f, size.Z) * place);
                break;
            case ShapeKind.Capsule:
                DrawCapsule(size, place);
                break;
        }
        if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    /// <summary>A capsule of total height Size.Y and width Size.X by Size.Z: a cylinder between two end spheres.</summary>
    private void DrawCapsule(Vector3 size, in Matrix4x4 place)
    {
        var diameter = MathF.Min(size.X, size.Z);
        var body = MathF.Max(size.Y - diameter, 0f);
        var cap = Matrix4x4.CreateScale(size.X, MathF.Min(diameter, size.Y), size.Z);
        if (body > 0f) DrawMesh(_cylinder, CentreStanding * Matrix4x4.CreateScale(size.X, body, size.Z) * place);
        DrawMesh(_sphere, cap * Matrix4x4.CreateTranslation(0, body * 0.5f, 0) * place);
        DrawMesh(_sphere, cap * Matrix4x4.CreateTranslation(0, -body * 0.5f, 0) * place);
    }

    private void DrawMesh(Mesh mesh, in Matrix4x4 engineWorld) =>
        Raylib.DrawMesh(mesh, _material, RaylibSpace.ToRaylibMatrix(engineWorld));

    private void SetVector(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
    }
}
