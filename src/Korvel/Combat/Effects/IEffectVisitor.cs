/*
 * Lets outside code receive an effect as a FloatEffect, through one call.
 */
namespace Korvel.Combat.Effects;

public interface IEffectVisitor
{
    void Visit(FloatEffect effect);
}
