using System.Numerics;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>Switches the native batch between the 3D camera view and the 2D screen, the way the window's own 3D mode does.</summary>
internal static unsafe class RenderState
{
    public static void Begin3D(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        fixed (Matrix4x4* p = &projection) Rlgl.MultMatrixf((float*)p);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        fixed (Matrix4x4* v = &view) Rlgl.MultMatrixf((float*)v);
        Rlgl.EnableDepthTest();
    }

    public static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
