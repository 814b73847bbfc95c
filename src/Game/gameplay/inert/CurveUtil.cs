namespace Tesmir;

/// <summary>Curve helpers. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CurveUtil
{
}
