namespace Tarv.Desktop.Drawing;

/// <summary>The device's switches that differ from one draw call to the next.</summary>
internal static class DrawState
{
    public static void Set(bool blend, bool depthTest, bool depthWrite, bool cullBack)
    {
        Switch(blend, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(depthTest, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(depthWrite, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(cullBack, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
    }

    private static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();
}
