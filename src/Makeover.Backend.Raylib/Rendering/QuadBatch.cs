using System.Numerics;
using System.Runtime.InteropServices;
using Makeover.Engine.Core;
using Raylib_cs;

namespace Makeover.Backend.Raylib.Rendering;

/// <summary>The shading of a run of quads.</summary>
internal enum Shading : byte { Plain, Grey, Mask }

/// <summary>
/// One vertex as the GPU reads it: scene position, texture coordinate, mask coordinate (in the
/// normal attribute slot) and premultiplied colour.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct QuadVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Vector2 MaskUv;
    public uint Color;

    public const int Size = 28;
}

/// <summary>
/// Collects the frame's quads in one vertex array and sends them in a single upload, then one indexed
/// draw per run of equal texture, shading and clip. Writing vertices into managed memory and drawing
/// through our own vertex array keeps the cost per quad to a few stores, where raylib's immediate
/// mode pays a native call per attribute per vertex. Positions are in scene pixels (y up); the
/// projection maps them straight to the target.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>16-bit indices reach 65 536 vertices: this many quads per upload.</summary>
    public const int MaxQuads = 16384;

    // Grows (rarely) past one upload's worth: a frame is built whole before any of it is sent.
    QuadVertex[] _vertices = new QuadVertex[MaxQuads * 4];
    readonly List<Run> _runs = new(256);
    readonly MaterialShaders _shaders;
    readonly uint _vao, _vbo, _ebo;
    int _quads;
    Matrix4x4 _projection;
    Run _state;
    Run _pendingLook;
    bool _pending;
    bool _began;
    HashCode _hash;

    struct Run
    {
        public int FirstQuad;
        public int QuadCount;
        public uint Texture;
        public uint Mask;
        public Shading Shading;
        public bool Clipped;
        public int ClipX, ClipY, ClipW, ClipH;

        public readonly bool SameLook(in Run o) =>
            Texture == o.Texture && Mask == o.Mask && Shading == o.Shading && Clipped == o.Clipped &&
            (!Clipped || (ClipX == o.ClipX && ClipY == o.ClipY && ClipW == o.ClipW && ClipH == o.ClipH));
    }

    public QuadBatch(MaterialShaders shaders)
    {
        _shaders = shaders;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, MaxQuads * 4 * QuadVertex.Size, true);
        // Locations 0..3 are the ones raylib binds to vertexPosition, vertexTexCoord, vertexNormal and vertexColor.
        Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, QuadVertex.Size, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, QuadVertex.Size, 8);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 2, Rlgl.FLOAT, false, QuadVertex.Size, 16);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, QuadVertex.Size, 24);
        Rlgl.EnableVertexAttribute(3);
        var indices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (ushort)(q * 4);
            var i = q * 6;
            indices[i] = v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        fixed (ushort* p = indices) _ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        if (_vao == 0 || _vbo == 0 || _ebo == 0) throw new InvalidOperationException("The GPU refused the vertex buffers.");
    }

    /// <summary>Quads sent since <see cref="Begin"/>.</summary>
    public int QuadsThisFrame { get; private set; }

    /// <summary>Draw calls since <see cref="Begin"/>.</summary>
    public int DrawCallsThisFrame { get; private set; }


    /// <summary>
    /// A fingerprint of everything the last frame sent (target size, looks, clips and every vertex): two
    /// frames with equal fingerprints draw the same picture from the same textures.
    /// </summary>
    public int Fingerprint { get; private set; }

    /// <summary>
    /// Starts building a frame for a target of <paramref name="width"/> x <paramref name="height"/>
    /// pixels. Building touches no GPU state; <see cref="Submit"/> sends the built frame.
    /// </summary>
    public void Begin(int width, int height)
    {
        _projection = Projection(width, height);
        _quads = 0;
        _runs.Clear();
        _state = default;
        _pending = false;
        _hash = new HashCode();
        _hash.Add(width);
        _hash.Add(height);
        _began = true;
    }

    /// <summary>Scene pixels (y up) to clip space, in the column-major layout the shaders take.</summary>
    static Matrix4x4 Projection(int width, int height) =>
        new(2f / width, 0, 0, -1,
            0, 2f / height, 0, -1,
            0, 0, -1, 0,
            0, 0, 0, 1);

    /// <summary>The texture of the quads that follow.</summary>
    public uint CurrentTexture => _state.Texture;

    /// <summary>Texture, shading and mask of the quads that follow.</summary>
    public void SetLook(uint texture, Shading shading = Shading.Plain, uint mask = 0)
    {
        _state.Texture = texture;
        _state.Shading = shading;
        _state.Mask = shading == Shading.Mask ? mask : 0;
    }

    /// <summary>Clips the quads that follow to a screen box in scene pixels (null: no clip).</summary>
    public void SetClip(RectF? clip)
    {
        if (clip is not { } c)
        {
            _state.Clipped = false;
            return;
        }
        var x0 = (int)MathF.Floor(c.X); var y0 = (int)MathF.Floor(c.Y);
        var x1 = (int)MathF.Ceiling(c.XMax); var y1 = (int)MathF.Ceiling(c.YMax);
        _state.Clipped = true;
        _state.ClipX = x0; _state.ClipY = y0;
        _state.ClipW = Math.Max(0, x1 - x0); _state.ClipH = Math.Max(0, y1 - y0);
    }

    /// <summary>Room for one quad's four vertices in the current look; fill all four.</summary>
    public Span<QuadVertex> Quad()
    {
        if (_pending) Assign();
        if (_quads * 4 == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _pendingLook = _state;
        _pending = true;
        var span = _vertices.AsSpan(_quads * 4, 4);
        _quads++;
        return span;
    }

    // The last quad joins a run once its corners are written: a quad wholly inside its clip needs no
    // clip, so the pictures of a scroll list batch with what is drawn around the list.
    void Assign()
    {
        _pending = false;
        var look = _pendingLook;
        var index = _quads - 1;
        if (look.Clipped && Inside(_vertices.AsSpan(index * 4, 4), look)) look.Clipped = false;
        // A run never crosses an upload's boundary, so each draw indexes within its own upload.
        if (_runs.Count == 0 || !_runs[^1].SameLook(look) || index % MaxQuads == 0)
        {
            look.FirstQuad = index;
            look.QuadCount = 0;
            _runs.Add(look);
        }
        var last = _runs[^1];
        last.QuadCount++;
        _runs[^1] = last;
    }

    static bool Inside(ReadOnlySpan<QuadVertex> corners, in Run clip)
    {
        foreach (var v in corners)
            if (v.Position.X < clip.ClipX || v.Position.X > clip.ClipX + clip.ClipW
                || v.Position.Y < clip.ClipY || v.Position.Y > clip.ClipY + clip.ClipH) return false;
        return true;
    }

    /// <summary>Ends building: the frame's <see cref="Fingerprint"/> is taken; nothing is sent yet.</summary>
    public void End()
    {
        if (!_began) return;
        if (_pending) Assign();
        _began = false;
        foreach (var run in _runs)
        {
            _hash.Add(run.QuadCount);
            _hash.Add(run.Texture);
            _hash.Add(run.Mask);
            _hash.Add((byte)run.Shading);
            if (run.Clipped) _hash.Add(HashCode.Combine(run.ClipX, run.ClipY, run.ClipW, run.ClipH));
        }
        _hash.AddBytes(MemoryMarshal.AsBytes(_vertices.AsSpan(0, _quads * 4)));
        Fingerprint = _hash.ToHashCode();
    }

    /// <summary>Draws the built frame, one upload per <see cref="MaxQuads"/> quads, and puts the GL state back as raylib expects it.</summary>
    public void Submit()
    {
        QuadsThisFrame = _quads;
        DrawCallsThisFrame = 0;
        if (_quads == 0) return;
        // Anything raylib itself queued goes first, so order on screen follows order of calls.
        Rlgl.DrawRenderBatchActive();
        // raylib flushes its own batch on a blend change, which unbinds vertex arrays: state first, then ours.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        // Mirrored nodes (negative scale) turn their quads around; nothing here has a back side.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_vao);
        var shader = Shading.Plain;
        var shaderSet = false;
        var clipped = false;
        var uploaded = -1;
        foreach (var run in _runs)
        {
            if (run.QuadCount == 0) continue;
            var chunk = run.FirstQuad / MaxQuads;
            if (chunk != uploaded)
            {
                var first = chunk * MaxQuads;
                var count = Math.Min(MaxQuads, _quads - first);
                fixed (QuadVertex* p = &_vertices[first * 4]) Rlgl.UpdateVertexBuffer(_vbo, p, count * 4 * QuadVertex.Size, 0);
                uploaded = chunk;
            }
            if (!shaderSet || run.Shading != shader)
            {
                shader = run.Shading;
                shaderSet = true;
                var s = _shaders.For(shader);
                Rlgl.EnableShader(s.Id);
                Rlgl.SetUniformMatrix(_shaders.MvpLocation(shader), _projection);
            }
            if (run.Clipped)
            {
                // The GL scissor counts from the bottom-left like the scene does.
                if (!clipped) Rlgl.EnableScissorTest();
                clipped = true;
                Rlgl.Scissor(run.ClipX, run.ClipY, run.ClipW, run.ClipH);
            }
            else if (clipped)
            {
                Rlgl.DisableScissorTest();
                clipped = false;
            }
            if (run.Shading == Shading.Mask)
            {
                Rlgl.ActiveTextureSlot(1);
                Rlgl.EnableTexture(run.Mask);
            }
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArrayElements(run.FirstQuad % MaxQuads * 6, run.QuadCount * 6, null);
            DrawCallsThisFrame++;
        }
        if (clipped) Rlgl.DisableScissorTest();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
    }
}

/// <summary>A premultiplied colour packed as the vertex takes it (R in the lowest byte).</summary>
internal readonly record struct Color32(uint Packed)
{
    /// <summary>Straight <paramref name="c"/> with its alpha scaled by <paramref name="alpha"/>, premultiplied.</summary>
    public static Color32 Premultiplied(Makeover.Engine.Core.Color c, float alpha)
    {
        var a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new Color32(ToByte(c.R * a) | (uint)ToByte(c.G * a) << 8 | (uint)ToByte(c.B * a) << 16 | (uint)ToByte(a) << 24);
    }

    static uint ToByte(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public bool IsVisible => Packed >> 24 != 0;
}
