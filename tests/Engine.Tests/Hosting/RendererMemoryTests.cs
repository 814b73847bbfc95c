/*
 * Checks the remembered renderer name: that it survives a write and a read, that it decides
 * whether multisampling is used, and that a damaged file reads as null with a warning. Each case
 * works in its own temporary folder, because xunit builds a new instance per case and disposes it
 * afterwards.
 */
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Hosting;

public sealed class RendererMemoryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("renderer-memory-").FullName;

    /// <summary>
    /// Hides System.IO.File within this class, which is why that type is spelled out in full below.
    /// </summary>
    private string File => Path.Combine(_folder, RendererMemory.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null, false)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("softpipe", false)]
    [InlineData("Mesa DRI swrast", false)]
    [InlineData("Software Rasterizer", false)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-18-amd64)", true)]
    public void MultisamplingSuitsKnownHardwareRenderersOnly(string? renderer, bool suits)
    {
        // The null case writes nothing, so it covers a missing file: the name reads as null and
        // multisampling stays off.
        if (renderer != null) RendererMemory.Write(_folder, renderer);
        Assert.Equal(renderer, RendererMemory.Read(_folder));
        // The Radeon name mentions LLVM and still suits, so that word alone must not mark a
        // software renderer.
        Assert.Equal(suits, GlRenderer.SuitsMsaa(RendererMemory.Read(_folder)));
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("[\"llvmpipe\"]")]
    [InlineData("{}")]
    [InlineData("{ \"renderer\": 3 }")]
    [InlineData("{ \"renderer\": \" \" }")]
    [InlineData("{ \"renderer\": \"\\ud800\" }")]
    [InlineData("a folder")]
    [InlineData("too large")]
    public void ADamagedFileIsIgnoredWithAWarningAndReplacedByTheNextWrite(string content)
    {
        // Two of the values are instructions, not contents. "too large" makes valid JSON with a
        // 5000-character name, so length is the only thing wrong with it.
        if (content == "a folder") Directory.CreateDirectory(File);
        else System.IO.File.WriteAllText(File, content == "too large" ? $"{{ \"renderer\": \"{new string('x', 5000)}\" }}" : content);
        var warnings = new List<string>();
        // No runtime runs here, so the process's lines are heard; other tests' are told apart by the file they name.
        void Listen(LogLevel level, string message) { if (level == LogLevel.Warning && message.Contains(_folder)) lock (warnings) warnings.Add(message); }
        // Subscribed before the read, since the warning is raised during it.
        Log.Written += Listen;
        try
        {
            Assert.Null(RendererMemory.Read(_folder));
            // One warning only, and it must name the file.
            Assert.Contains(File, Assert.Single(warnings));

            RendererMemory.Write(_folder, "softpipe");
        }
        finally { Log.Written -= Listen; }

        // A folder cannot be written over: the write says so and the next launch starts from nothing again.
        if (content == "a folder") Assert.Equal(2, warnings.Count);
        else Assert.Equal("softpipe", RendererMemory.Read(_folder));
    }
}
