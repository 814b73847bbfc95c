/// <summary>Shared constants. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Const
{
}
