namespace Platform;

/// <summary>The contents of a data file whose values are checked once it is read.</summary>
internal interface ICheckedFile<out T>
{
    /// <summary>These contents with every value the stand-in cannot use refused or clamped through <paramref name="check"/>.</summary>
    T Checked(FileCheck check);
}
