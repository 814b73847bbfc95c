/*
 * Pins down the life cycle of a static singleton holder: nothing exists until a create call, each
 * create replaces the instance, and destroy clears it for that type alone.
 */
using Qorn;
using Xunit;

namespace Game.Tests.Framework;

public sealed class SingletonTests
{
    private sealed class Held
    {
        /// <summary>
        /// Create has to reach a constructor that is not public.
        /// </summary>
        private Held() { }
    }

    private sealed class Other { }

    private sealed class Faulty
    {
        public static bool Fail;
        public Faulty()
        {
            if (Fail) throw new InvalidOperationException("no");
        }
    }

    [Fact]
    public void CreatesOnlyWhenAskedAndReplacesOnEachCreate()
    {
        // The holder is static, so it is cleared first to start from a known state.
        Singleton<Held>.Destroy();
        Assert.Null(Singleton<Held>.Instance);

        Singleton<Held>.Create();
        Held first = Singleton<Held>.Instance!;
        Singleton<Held>.Create();
        Assert.NotSame(first, Singleton<Held>.Instance);

        Singleton<Other>.Create();
        Singleton<Held>.Destroy();
        Assert.Null(Singleton<Held>.Instance);
        Assert.NotNull(Singleton<Other>.Instance);
    }

    [Fact]
    public void ThrowingConstructorKeepsThePreviousInstanceAndSurfacesItsOwnException()
    {
        Faulty.Fail = false;
        Singleton<Faulty>.Create();
        Faulty held = Singleton<Faulty>.Instance!;
        Faulty.Fail = true;
        // Assert.Throws wants the exact type, so a reflection wrapper such as
        // TargetInvocationException would fail here.
        Assert.Throws<InvalidOperationException>(Singleton<Faulty>.Create);
        Assert.Same(held, Singleton<Faulty>.Instance);
        Faulty.Fail = false;
    }
}
