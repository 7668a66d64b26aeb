using System.Text;

namespace SprinkleKitchen.Game.Tests.Pipelines;

internal static class SvgFixtures
{
    // 10 × 6 canvas units: a half-transparent blue bar across the top rows, empty corners.
    public const string Bar = """
        <svg xmlns="http://www.w3.org/2000/svg" width="10" height="6">
          <rect x="2" y="1" width="6" height="2" fill="#3366CC" fill-opacity="0.5"/>
        </svg>
        """;

    // The same picture drawn in a 20 × 12 viewBox: the sprite keeps its 10 × 6 size.
    public const string BarInViewBox = """
        <svg xmlns="http://www.w3.org/2000/svg" width="10" height="6" viewBox="0 0 20 12">
          <rect x="4" y="2" width="12" height="4" fill="#3366CC" fill-opacity="0.5"/>
        </svg>
        """;

    public static string Dot(string colour) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">
          <circle cx="4" cy="4" r="3" fill="{colour}" stroke="#222" stroke-width="1"/>
        </svg>
        """;

    public static byte[] Bytes(string svg) => Encoding.UTF8.GetBytes(svg);
}
