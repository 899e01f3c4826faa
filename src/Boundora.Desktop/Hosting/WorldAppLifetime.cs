using Boundora.Core.Services;
using Boundora.Engine;

namespace Boundora.Desktop.Hosting;

/// <summary>The game's quit ends the frame loop after the current frame; the window then closes as usual.</summary>
public sealed class WorldAppLifetime(World world) : IAppLifetime
{
    public void Quit() => world.RequestQuit();
}
