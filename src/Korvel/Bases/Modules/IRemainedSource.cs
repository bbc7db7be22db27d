namespace Korvel.Bases.Modules;

/// <summary>A module that holds a stock of something its staff made and others take away.</summary>
public interface IRemainedSource
{
    int Remained { get; }
}
