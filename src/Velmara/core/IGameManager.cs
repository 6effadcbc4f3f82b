namespace Velmara.Core;

/// <summary>A manager with a start-up step.</summary>
public interface IGameManager
{
    void InitInfo();
}
