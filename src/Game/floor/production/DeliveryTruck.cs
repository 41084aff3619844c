/*
 * Keeps the truck's two stocks, each a capacity number over an IngredientCollector pile that holds
 * the items themselves. Both constructors fill their pile from the pool; later the cargo is topped
 * up by SpawnIngredient and the tray by GetProduct. Taking from either can raise an event, the
 * cargo's when nothing is left and the tray's with its number of free places, so subscribers can
 * react without polling.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The truck's two piles: the cargo on the car and the tray at the station.</summary>
public static class DeliveryTruck
{
    /// <summary>The cargo: starts fully loaded; unloads from the bottom.</summary>
    public sealed class Truck : ITruck
    {
        public int maxTransportedProductAmount;
        private readonly IngredientCollector _ingredientCollector;
        private readonly IngredientType _type;
        private readonly Template? _template;
        private readonly Log _log;
        /// <summary>
        /// Read only by ValidateTakingProduct; TakeProduct does not check it, so the caller has to
        /// validate first.
        /// </summary>
        public bool isSupplying;
        private event Action? OnIngredientAmountIsEmpty;

        public Truck(int load, IngredientCollector pile, IngredientType type, Template? template, Log log)
        {
            maxTransportedProductAmount = load;
            _ingredientCollector = pile;
            _type = type;
            _template = template;
            _log = log;
            // Comes last because it reads the fields set above.
            SpawnIngredient();
        }

        public bool IsSupplying
        {
            get => isSupplying;
            set => isSupplying = value;
        }

        public void SpawnIngredient()
        {
            if (_template is null)
            {
                _log.Error(string.Format("No object with type {0} found", _type));
                return;
            }
            var at = _ingredientCollector.Transform.Position;
            // Spawns only the shortfall: a load of 8 with 3 still on the car adds 5. If the load
            // was lowered to 5 while 7 are held, n starts at -2 and the loop is skipped, so
            // nothing is removed.
            for (var n = maxTransportedProductAmount - _ingredientCollector.GetCapacityNormal(); n > 0; n--)
            {
                // The first spawn that yields no ingredient ends the filling, and the pile stays
                // short until the next call.
                if (PoolManager.Spawn(_template, at)?.GetComponent<Ingredient>() is not { } item) return;
                _ingredientCollector.AddItem(item);
            }
        }

        public bool ValidateTakingProduct() => _ingredientCollector.IsHaveItem() && isSupplying;

        public Ingredient? TakeProduct()
        {
            var item = _ingredientCollector.PopItem(_type);
            // Checked after the pop, so handlers already see an empty pile, and they run before
            // the caller receives the last item. A take from a pile that is already empty raises
            // the event again.
            if (!_ingredientCollector.IsHaveItem()) OnIngredientAmountIsEmpty?.Invoke();
            return item;
        }

        public bool IsEmpty() => !_ingredientCollector.IsHaveItem();
        public int GetCurrentIngredientAmount() => _ingredientCollector.GetCapacityNormal();
        public void SubscribeOnIngredientAmountIsEmpty(Action handler) => OnIngredientAmountIsEmpty += handler;
        public void UnsubscribeOnIngredientAmountIsEmpty(Action handler) => OnIngredientAmountIsEmpty -= handler;

        public void UpdateProductCapacity(int amount)
        {
            // Spawns nothing by itself; a higher load is filled at the next SpawnIngredient.
            maxTransportedProductAmount = amount;
            _ingredientCollector.SetMaxCapaity(amount);
        }
    }

    /// <summary>The tray: starts full; the player and staff take from its top.</summary>
    public sealed class Tray : ITray
    {
        public int maxTrayCapacity;
        private readonly IngredientCollector _ingredientCollector;
        private event Action<int>? OnIngredientAmountIsNotFull;

        public Tray(int capacity, IngredientCollector pile, IngredientType type, Template? template, Log log)
        {
            maxTrayCapacity = capacity;
            _ingredientCollector = pile;
            if (template is null)
            {
                log.Error(string.Format("No object with type {0} found", type));
                return;
            }
            var at = pile.Transform.Position;
            for (var i = 0; i < capacity; i++)
            {
                if (PoolManager.Spawn(template, at)?.GetComponent<Ingredient>() is not { } item) return;
                pile.AddItem(item);
            }
        }

        private int Held => _ingredientCollector.GetCapacityNormal();

        public bool ValidateGettingProduct() => Held < maxTrayCapacity;
        /// <summary>
        /// Does not check for room, so the caller asks ValidateGettingProduct first.
        /// </summary>
        public void GetProduct(Ingredient item) => _ingredientCollector.AddItem(item);

        public Ingredient? TakeProduct()
        {
            if (!_ingredientCollector.IsHaveItem()) return null;
            var item = _ingredientCollector.PopStackItem();
            // Counted after the pop, so the place just freed is included: one item taken from a
            // full tray of 8 reports 1.
            OnIngredientAmountIsNotFull?.Invoke(maxTrayCapacity - Held);
            return item;
        }

        public bool IsEmpty() => !_ingredientCollector.IsHaveItem();
        /// <summary>
        /// Compares with &gt;= because a lowered capacity can leave more items on the tray than it
        /// now allows.
        /// </summary>
        public bool IsFull() => Held >= maxTrayCapacity;

        public void InvokeGetProduct()
        {
            // Lets the free places be announced without a take; a full tray stays silent, so
            // handlers called from here get at least 1.
            if (Held < maxTrayCapacity) OnIngredientAmountIsNotFull?.Invoke(maxTrayCapacity - Held);
        }

        public void SubscribeOnIngredientAmountIsNotFull(Action<int> handler) => OnIngredientAmountIsNotFull += handler;
        public void UnsubscribeOnIngredientAmountIsNotFull(Action<int> handler) => OnIngredientAmountIsNotFull -= handler;

        public void UpdateProductCapacity(int capacity)
        {
            // Raises no event, so added room is announced only by the next take or
            // InvokeGetProduct.
            maxTrayCapacity = capacity;
            _ingredientCollector.SetMaxCapaity(capacity);
        }
    }
}
