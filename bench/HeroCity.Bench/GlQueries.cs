/*
 * Counts the samples passed and fragment shader invocations of the draws issued between Begin and
 * End. The constructor looks up the GL functions by name and creates two query objects, which
 * every Begin and End pair reuses. A GL context must be current throughout, and each Begin needs
 * its End before the next, since GL allows one active query per target.
 */
using System.Runtime.InteropServices;

namespace HeroCity.Bench;

/// <summary>GL occlusion and fragment shader counts around a stretch of drawing, straight from libGL.</summary>
internal sealed unsafe class GlQueries
{
    const uint SamplesPassed = 0x8914;
    const uint FragmentInvocations = 0x82F4;
    const uint QueryResult = 0x8866;

    readonly delegate* unmanaged<int, uint*, void> genQueries;
    readonly delegate* unmanaged<uint, uint, void> beginQuery;
    readonly delegate* unmanaged<uint, void> endQuery;
    readonly delegate* unmanaged<uint, uint, ulong*, void> getResult;
    readonly uint samples, invocations;

    public GlQueries()
    {
        var gl = NativeLibrary.Load("libGL.so.1");
        var getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        nint Proc(string name)
        {
            // The lookup takes a C string, so the terminating zero is added by hand.
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
                return getProc(p);
        }
        genQueries = (delegate* unmanaged<int, uint*, void>)Proc("glGenQueries");
        beginQuery = (delegate* unmanaged<uint, uint, void>)Proc("glBeginQuery");
        endQuery = (delegate* unmanaged<uint, void>)Proc("glEndQuery");
        getResult = (delegate* unmanaged<uint, uint, ulong*, void>)Proc("glGetQueryObjectui64v");
        uint* ids = stackalloc uint[2];
        genQueries(2, ids);
        samples = ids[0];
        invocations = ids[1];
    }

    public void Begin()
    {
        // Draws batched before this point are flushed first, or they would be counted too.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        beginQuery(SamplesPassed, samples);
        beginQuery(FragmentInvocations, invocations);
    }

    public (ulong Samples, ulong Invocations) End()
    {
        // Draws still in the batch must reach GL before the queries end, or they would be missed.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        endQuery(SamplesPassed);
        endQuery(FragmentInvocations);
        ulong s, i;
        // Asking for the result itself waits until the GPU has finished those draws.
        getResult(samples, QueryResult, &s);
        getResult(invocations, QueryResult, &i);
        return (s, i);
    }
}
