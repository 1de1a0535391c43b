/*
 * Returns vectors and colours with one component replaced, plus a component-wise quotient. The Sub
 * methods change a copy made by the with expression, so a caller must use the result.
 */
namespace Brimlock.Helpers.Extensions;

/// <summary>Component-wise helpers. "Sub" substitutes a component; it does not subtract.</summary>
public static class ExtensionsVector
{
    public static Vector3 Div(this Vector3 a, Vector3 b) => a / b;

    public static Vector3 SubX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SubY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SubZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Color SubA(this Color color, float alpha) => color with { A = alpha };
}
