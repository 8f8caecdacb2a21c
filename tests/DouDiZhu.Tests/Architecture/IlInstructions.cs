using System.Reflection;
using System.Reflection.Emit;

namespace DouDiZhu.Tests.Architecture;

/// <summary>One instruction of a method body: its op code and, for the four-byte operands, the token or value.</summary>
public readonly record struct IlInstruction(OpCode OpCode, int Operand);

/// <summary>The instructions of a method body, in order, read from its IL bytes.</summary>
public static class IlInstructions
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static List<IlInstruction> Of(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var result = new List<IlInstruction>();
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var opCode = OpCodesByValue[value];
            var size = OperandSize(opCode.OperandType, il, at);
            result.Add(new IlInstruction(opCode, size == 4 ? BitConverter.ToInt32(il, at) : 0));
            at += size;
        }
        return result;
    }

    /// <summary>The member a token operand names, read in the generic context of <paramref name="method"/>.</summary>
    public static MemberInfo? Resolve(MethodBase method, IlInstruction instruction)
    {
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        return method.Module.ResolveMember(instruction.Operand, typeArguments, methodArguments);
    }

    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
