/*
 * Checks that UserProfileViewer copes with a missing ISharedLogic, picks it up once it is in the
 * container, and then copies profile and module data on Refresh. The two nested modules supply the
 * cases: PurseModule has state and several kinds of public method, StatelessModule has neither.
 */
using S;
using Tessel.Testing;
using TesselDI;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using VarnokLib.UI;

namespace Varnok.Client.Tests.Screens;

public sealed class UserProfileViewerTests
{
    [FreshFact]
    public void TheViewerWaitsForTheLogicAndThenTakesSnapshots()
    {
        using var engine = new TestEngine();
        var viewer = engine.Add<UserProfileViewer>();
        engine.RunFor(1);
        viewer.Refresh();
        Assert.Null(viewer.readonlyUserProfile);

        var logic = new SharedLogicDefault<Rules>(new UserProfile { CommandSerialNumber = 4 }, new Rules());
        ContainerHolder.Container.RegisterInstance<ISharedLogic>(logic);
        // The viewer finds the newly registered logic while frames run, so Refresh would have
        // nothing to read without this.
        engine.RunFor(0.3);
        var purse = logic.GetModule<PurseModule>()!;
        viewer.Refresh();
        purse.Earn();
        viewer.Refresh();
        purse.Earn();

        Assert.Equal(4, viewer.readonlyUserProfile!.CommandSerialNumber);
        // The last Refresh came between the two Earn calls, so the copy holds 1 although the live
        // state is 2. There is one state for two modules because StatelessModule returns null for
        // its own.
        Assert.Equal(1, Assert.IsType<MoneyModuleState>(Assert.Single(viewer.modulesStates)).Ingame);
        Assert.Equal(2, viewer.ModulesPublicMethods.Count);
        // Left out are the overridable Bonus, the ToString override and the command Earn.
        // CompareTo stays in, even though the runtime marks interface implementations as virtual.
        Assert.Equal(
            [nameof(PurseModule.CanAfford), nameof(PurseModule.CompareTo)],
            viewer.ModulesPublicMethods[purse].Select(method => method.Name).Order());
    }

    public sealed class Rules;

    public class PurseModule(Container container) : SharedLogicModule<MoneyModuleState>(container), IComparable<int>
    {
        public bool CanAfford(int price) => State.Ingame >= price;

        public int CompareTo(int price) => State.Ingame.CompareTo(price);

        public virtual int Bonus() => 0;

        public sealed override string ToString() => "Purse";

        [SharedCommand]
        public void Earn() => State.Ingame++;
    }

    public sealed class StatelessModule(Container container) : SharedLogicModule<MoneyModuleState>(container)
    {
        public override object? RawState => null;
    }
}
