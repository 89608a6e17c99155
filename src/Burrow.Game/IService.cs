namespace Burrow.Game;

/// <summary>Marks a long-lived service kept in <see cref="AllServices"/>.</summary>
public interface IService
{
}
