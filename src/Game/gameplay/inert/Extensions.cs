namespace Velmora;

/// <summary>Extension helpers. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Extensions
{
}
