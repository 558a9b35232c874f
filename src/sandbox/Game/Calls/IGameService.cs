namespace Mosk.Sandbox.Game;

/// <summary>The answers to one service of the schema.</summary>
interface IGameService
{
    void AddMethods(MethodTable methods);
}
