namespace Korvel.Shell.Startup;

/// <summary>A configuration that lives at one fixed path.</summary>
public interface IExactPathConfig
{
    string ExactPath { get; }
}
