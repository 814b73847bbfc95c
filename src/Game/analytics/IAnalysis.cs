/// <summary>An outside analytics service that is started once at launch.</summary>
public interface IAnalysis
{
    /// <summary>Starts the service.</summary>
    void Init();
}
