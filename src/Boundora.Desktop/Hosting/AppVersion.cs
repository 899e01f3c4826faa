using System.Reflection;

namespace Boundora.Desktop.Hosting;

public static class AppVersion
{
    /// <summary>The executable's version as "major.minor", the form version checks compare as a decimal number.</summary>
    public static string Current
    {
        get
        {
            var version = typeof(AppVersion).Assembly.GetName().Version ?? new Version(1, 0);
            return version.Major.ToString(System.Globalization.CultureInfo.InvariantCulture) + "."
                + version.Minor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
